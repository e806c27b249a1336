/*
 * Builds a bookcase as a shell of two sides and a back, then lays boards from bottom to top and
 * fills each one except the topmost with books. Book colours are given as material slots, so the
 * slot numbers must agree with the order in FurnitureModels.Materials.
 */
using Holdout.Engine;

namespace Holdout.Content.Templates.Furniture;

/// <summary>A bookcase: two sides, a back, a board at every half level and rows of coloured books.</summary>
public static class ShelfModel
{
    private const float Board = 0.14f;
    /// <summary>
    /// Slots 0 to 2 hold the item's colour, its trim and metal.
    /// </summary>
    private const int FirstBookMaterial = 3;

    public static IReadOnlyList<MeshPart> Parts(FurnitureFrame frame)
    {
        var parts = new List<MeshPart>
        {
            Templates.Parts.Box(new Vector3(frame.Left + Board / 2f, frame.Bottom + frame.Height / 2f, 0f), new Vector3(Board, frame.Height, frame.Depth)),
            Templates.Parts.Box(new Vector3(frame.Right - Board / 2f, frame.Bottom + frame.Height / 2f, 0f), new Vector3(Board, frame.Height, frame.Depth)),
            Templates.Parts.Box(new Vector3(frame.MidX, frame.Bottom + frame.Height / 2f, frame.Back - Board / 2f), new Vector3(frame.Width, frame.Height, Board), 1),
        };
        var shelves = frame.Levels * 2;
        var spacing = frame.Height / shelves;
        var innerWidth = frame.Width - 2f * Board;
        for (var shelf = 0; shelf <= shelves; shelf++)
        {
            // Spreads the centres so that the first board is flush with the bottom and the last
            // with the top: -1.93, -1.05 and -0.17 for one level.
            var y = frame.Bottom + Board / 2f + (frame.Height - Board) * shelf / shelves;
            parts.Add(Templates.Parts.Box(new Vector3(frame.MidX, y, 0f), new Vector3(innerWidth, Board, frame.Depth)));
            if (shelf < shelves) parts.AddRange(Books(frame, y + Board / 2f, spacing - Board - 0.1f, shelf));
        }
        return parts;
    }

    /// <summary>A row of books standing on a board; their heights and colours vary along the row.</summary>
    private static IEnumerable<MeshPart> Books(FurnitureFrame frame, float boardTop, float room, int shelf)
    {
        var x = frame.Left + Board + 0.1f;
        // Here x is the left edge of the next book's space. One cell starts at -0.66 and fits four
        // books.
        for (var book = 0; x + 0.22f < frame.Right - Board - 0.3f; book++)
        {
            var height = room * (0.7f + 0.1f * ((book + shelf) % 3));
            // Adding the shelf number shifts the pattern by one book per board, so neighbouring
            // rows differ.
            yield return Templates.Parts.Box(new Vector3(x + 0.11f, boardTop + height / 2f, 0.05f), new Vector3(0.2f, height, frame.Depth - 0.5f), FirstBookMaterial + (book + shelf) % Palette.Books.Length);
            x += 0.26f + 0.04f * (book % 2);
        }
    }
}
