using Holdout.Engine;

namespace Holdout.Content.Templates.Furniture;

/// <summary>A pupil's desk: a thick top on metal legs with a book box under it and a pencil groove at the front.</summary>
public static class DeskModel
{
    public static IReadOnlyList<MeshPart> Parts(FurnitureFrame frame)
    {
        var topY = frame.Top - 0.12f;
        var legLength = topY - frame.Bottom;
        var parts = new List<MeshPart>
        {
            Templates.Parts.Box(new Vector3(frame.MidX, topY, 0f), new Vector3(frame.Width, 0.24f, frame.Depth)),
            Templates.Parts.Box(new Vector3(frame.MidX, topY - 0.4f, 0.15f), new Vector3(frame.Width - 0.4f, 0.5f, frame.Depth - 0.5f), 1),
            Templates.Parts.Box(new Vector3(frame.MidX, topY + 0.13f, frame.Front + 0.2f), new Vector3(frame.Width - 0.3f, 0.03f, 0.12f), 1),
        };
        var halfWidth = frame.Width / 2f - 0.15f;
        foreach (var (dx, dz) in FurnitureLegs.Corners(halfWidth, frame.Depth / 2f - 0.15f))
        {
            parts.Add(Templates.Parts.Box(new Vector3(frame.MidX + dx, frame.Bottom + legLength / 2f, dz), new Vector3(0.14f, legLength, 0.14f), 2));
        }
        return parts;
    }
}
