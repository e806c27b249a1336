using Holdout.Engine;

namespace Holdout.Engine.Tests.Core;

[Collection(AllocationCounting.Name)]
public class LookupTests : IDisposable
{
    private readonly GameEngine _engine = new TestEngine().Engine;

    private sealed class Marker : Component
    {
        public string Label { get; set; } = "";
    }

    [Fact]
    public void Name_and_tag_look_ups_see_active_objects_only()
    {
        var door = _engine.CreateObject("Door");
        door.Tag = "Target";
        var window = _engine.CreateObject("Window");
        window.Tag = "Target";
        // Window carries the same tag as Door, so only its inactive state can keep it out of both
        // look-ups.
        window.SetActive(false);

        Assert.Same(door, _engine.FindByName("Door"));
        Assert.Null(_engine.FindByName("Window"));
        Assert.Equal([door], _engine.FindAllWithTag("Target"));
    }

    /// <summary>
    /// Effects made inactive as a scene is built are switched on together in play, more of them at once than ever before:
    /// the lists of live objects by tag and of components by type have room for them from their making.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switching_on_more_objects_than_were_ever_on_at_once_allocates_nothing(bool taggedWhileActive)
    {
        var effects = new SceneObject[50];
        for (var i = 0; i < effects.Length; i++)
        {
            effects[i] = _engine.CreateObject($"Effect {i}");
            effects[i].AddComponent<Marker>();
            if (taggedWhileActive) effects[i].Tag = "Effect";
            effects[i].SetActive(false);
            if (!taggedWhileActive) effects[i].Tag = "Effect";
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var effect in effects) effect.SetActive(true);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, bytes);
        Assert.Equal(effects.Length, _engine.FindAllWithTag("Effect").Count);
        Assert.Equal(effects.Length, _engine.FindComponents<Marker>().Count);
    }

    /// <summary>Objects start in play and look the camera up by name: the first match in scene order, found without garbage.</summary>
    [Theory]
    [InlineData("twin", "first")]
    [InlineData("deep", "middle")]
    [InlineData("missing", null)]
    public void A_name_look_up_finds_the_first_in_scene_order_and_allocates_nothing(string name, string? expectedParent)
    {
        var first = _engine.CreateObject("first");
        _engine.CreateObject("twin", first);
        _engine.CreateObject("deep", _engine.CreateObject("middle", first));
        var second = _engine.CreateObject("second");
        _engine.CreateObject("twin", second);
        _ = _engine.FindByName(name);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = _engine.FindByName(name);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(expectedParent, found?.Parent?.Name);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Children_are_searched_self_first_then_depth_first_in_child_order()
    {
        var root = _engine.CreateObject("root");
        var first = _engine.CreateObject("first", root);
        var deep = _engine.CreateObject("deep", first);
        var second = _engine.CreateObject("second", root);
        // Markers are added in the order deep, second, first, so the expected order can only come
        // from the hierarchy and not from the order of adding.
        deep.AddComponent<Marker>(m => m.Label = "deep");
        second.AddComponent<Marker>(m => m.Label = "second");
        first.AddComponent<Marker>(m => m.Label = "first");

        Assert.Equal("first", root.GetComponentInChildren<Marker>()!.Label);
        Assert.Equal(["first", "deep", "second"], root.GetComponentsInChildren<Marker>().Select(m => m.Label));

        // This hides deep as well, since it sits below first, and leaves second as the nearest
        // active match.
        first.SetActive(false);
        Assert.Equal("second", root.GetComponentInChildren<Marker>()!.Label);
        Assert.Equal("first", root.GetComponentInChildren<Marker>(includeInactive: true)!.Label);

        // Added last and still found first, because the search begins with the object itself.
        root.AddComponent<Marker>(m => m.Label = "root");
        Assert.Equal("root", root.GetComponentInChildren<Marker>()!.Label);
    }

    [Fact]
    public void Parents_are_searched_self_first_then_upward()
    {
        var root = _engine.CreateObject("root");
        var middle = _engine.CreateObject("middle", root);
        var leaf = _engine.CreateObject("leaf", middle);
        root.AddComponent<Marker>(m => m.Label = "root");

        // Neither leaf nor middle has a marker yet, so the search must climb two levels. Each
        // marker added below is nearer and takes over.
        Assert.Equal("root", leaf.GetComponentInParent<Marker>()!.Label);
        middle.AddComponent<Marker>(m => m.Label = "middle");
        Assert.Equal("middle", leaf.GetComponentInParent<Marker>()!.Label);
        leaf.AddComponent<Marker>(m => m.Label = "leaf");
        Assert.Equal("leaf", leaf.GetComponentInParent<Marker>()!.Label);
    }

    [Fact]
    public void A_child_path_finds_nested_children()
    {
        var root = _engine.CreateObject("root");
        var slicer = _engine.CreateObject("Slicer", root);
        _engine.CreateObject("Cell", slicer);
        // Each slash goes down one level, and a missing step gives null instead of an exception.
        Assert.NotNull(root.Find("Slicer/Cell"));
        Assert.Null(root.Find("Slicer/Missing"));
    }

    /// <summary>
    /// A group of objects made hidden and shown for the first time in play, beside as many of their tag and kind shown
    /// already, is listed for the look-ups without garbage: the lists have had room for every object and component
    /// made, shown or not.
    /// </summary>
    [Fact]
    public void Objects_shown_for_the_first_time_are_listed_without_garbage()
    {
        var shown = _engine.CreateObject("shown");
        MakeTiles(shown);
        var hidden = _engine.CreateObject("hidden");
        hidden.SetActive(false);
        MakeTiles(hidden);
        _engine.Step(1f / 60f);
        // Hidden and shown again, as the grid is between two lifts: what the switch itself uses has been made once.
        shown.SetActive(false);
        shown.SetActive(true);
        _engine.Step(1f / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        hidden.SetActive(true);
        _engine.Step(1f / 60f);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2 * Tiles, _engine.FindAllWithTag("Tile").Count);
        Assert.Equal(0, bytes);
    }

    private const int Tiles = 60;

    private void MakeTiles(SceneObject parent)
    {
        for (var i = 0; i < Tiles; i++)
        {
            var tile = _engine.CreateObject($"tile {i}", parent);
            tile.Tag = "Tile";
            tile.AddComponent<Marker>();
        }
    }

    public void Dispose() => _engine.Dispose();
}
