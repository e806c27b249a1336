using System.Numerics;

namespace Holdout.Engine.Tests.Interface;

/// <summary>A label whose text changes every frame, as a clock's does, is drawn without garbage: one line is its text as it is.</summary>
[Collection(AllocationCounting.Name)]
public class ChangingLabelAllocationTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Drawing_a_label_with_new_one_line_texts_allocates_nothing(bool wrap)
    {
        using var scene = new InterfaceTestScene();
        var obj = scene.Engine.CreateObject("Clock", scene.Root);
        obj.Rect().SizeDelta = new Vector2(200, 100);
        var label = obj.AddComponent<TextLabel>();
        label.Wrap = wrap;
        var texts = Enumerable.Range(0, 60).Select(second => $"0:{59 - second:00}").ToArray();
        label.Text = texts[^1];
        scene.Engine.Interface.BuildDrawList();

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var text in texts)
        {
            label.Text = text;
            scene.Engine.Interface.BuildDrawList();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
