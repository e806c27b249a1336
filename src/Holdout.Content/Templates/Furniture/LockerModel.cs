/*
 * Builds a locker as one body with a lid and a plinth across the full width, then adds a door,
 * slits and a handle for each cell.
 */
using Holdout.Engine;

namespace Holdout.Content.Templates.Furniture;

/// <summary>A steel locker: a tall body with one door per cell, each with vent slits and a handle.</summary>
public static class LockerModel
{
    public static IReadOnlyList<MeshPart> Parts(FurnitureFrame frame)
    {
        var parts = new List<MeshPart>
        {
            Templates.Parts.Box(new Vector3(frame.MidX, frame.Bottom + frame.Height / 2f, 0f), new Vector3(frame.Width, frame.Height, frame.Depth)),
            Templates.Parts.Box(new Vector3(frame.MidX, frame.Top - 0.05f, 0f), new Vector3(frame.Width + 0.06f, 0.1f, frame.Depth + 0.06f), 1),
            Templates.Parts.Box(new Vector3(frame.MidX, frame.Bottom + 0.1f, 0f), new Vector3(frame.Width + 0.06f, 0.2f, frame.Depth + 0.06f), 1),
        };
        // Leaves 0.25 free above and below the door, which clears the 0.1 lid and the 0.2 plinth.
        var doorHeight = frame.Height - 0.5f;
        var doorY = frame.Bottom + 0.25f + doorHeight / 2f;
        for (var cell = 0; cell < frame.Cells; cell++)
        {
            var x = FurnitureFrame.CellX(cell);
            // The door's back lies 0.005 inside the body and its face 0.045 in front, so no gap
            // shows.
            parts.Add(Templates.Parts.Box(new Vector3(x, doorY, frame.Front - 0.02f), new Vector3(1.5f, doorHeight, 0.05f)));
            for (var slit = 0; slit < 3; slit++)
            {
                // Each slit stands 0.02 proud of the door's face; flush with it, the two surfaces
                // would coincide.
                parts.Add(Templates.Parts.Box(new Vector3(x, frame.Top - 0.5f - 0.18f * slit, frame.Front - 0.05f), new Vector3(0.9f, 0.06f, 0.03f), 1));
            }
            parts.Add(Templates.Parts.Box(new Vector3(x + 0.5f, doorY, frame.Front - 0.08f), new Vector3(0.12f, 0.45f, 0.08f), 2));
        }
        return parts;
    }
}
