using Holdout.Engine;

namespace Holdout.Content.Templates.Furniture;

/// <summary>A long classroom table: a heavy top with an apron on four chunky legs, one more pair under a long top.</summary>
public static class TableModel
{
    public static IReadOnlyList<MeshPart> Parts(FurnitureFrame frame)
    {
        var topY = frame.Top - 0.15f;
        var legLength = topY - frame.Bottom;
        var parts = new List<MeshPart>
        {
            Templates.Parts.Box(new Vector3(frame.MidX, topY, 0f), new Vector3(frame.Width, 0.3f, frame.Depth)),
            Templates.Parts.Box(new Vector3(frame.MidX, topY - 0.3f, 0f), new Vector3(frame.Width - 0.3f, 0.3f, frame.Depth - 0.3f), 1),
        };
        var legXs = new List<float> { frame.Left + 0.25f, frame.Right - 0.25f };
        if (frame.Cells > 2) legXs.Add(frame.MidX);
        foreach (var x in legXs)
        {
            foreach (var z in new[] { frame.Front + 0.25f, frame.Back - 0.25f })
            {
                parts.Add(Templates.Parts.Box(new Vector3(x, frame.Bottom + legLength / 2f, z), new Vector3(0.3f, legLength, 0.3f), 1));
            }
        }
        return parts;
    }
}
