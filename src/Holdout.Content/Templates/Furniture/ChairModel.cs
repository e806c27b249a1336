/*
 * Builds one chair per cell out of boxes and rods, with seat and back heights taken as shares of
 * the frame, so a taller frame stretches the chair.
 */
using Holdout.Engine;

namespace Holdout.Content.Templates.Furniture;

/// <summary>A school chair per cell: a seat on four metal legs and a back rest on the far side.</summary>
public static class ChairModel
{
    public static IReadOnlyList<MeshPart> Parts(FurnitureFrame frame)
    {
        var parts = new List<MeshPart>();
        // One level gives a height of 1.9, so the seat's centre lies 0.855 above the bottom.
        var seatY = frame.Bottom + frame.Height * 0.45f;
        for (var cell = 0; cell < frame.Cells; cell++)
        {
            var x = FurnitureFrame.CellX(cell);
            parts.Add(Templates.Parts.Box(new Vector3(x, seatY, -0.1f), new Vector3(1.5f, 0.2f, 1.4f)));
            foreach (var (dx, dz) in FurnitureLegs.Corners(0.6f, 0.55f))
            {
                // Rods are placed by their centre, hence the midpoint between bottom and seat.
                parts.Add(Templates.Parts.Rod(new Vector3(x + dx, (frame.Bottom + seatY) / 2f, dz - 0.1f), 0.14f, seatY - frame.Bottom, 2));
            }
            var backHeight = frame.Top - seatY;
            // Covers 34.5% to 89.5% of the space above the seat, leaving the posts visible at both
            // ends.
            parts.Add(Templates.Parts.Box(new Vector3(x, seatY + backHeight * 0.62f, 0.62f), new Vector3(1.5f, backHeight * 0.55f, 0.18f)));
            parts.Add(Templates.Parts.Rod(new Vector3(x - 0.6f, seatY + backHeight / 2f, 0.62f), 0.12f, backHeight, 2));
            parts.Add(Templates.Parts.Rod(new Vector3(x + 0.6f, seatY + backHeight / 2f, 0.62f), 0.12f, backHeight, 2));
        }
        return parts;
    }
}
