/*
 * Turns one JSON object into an Item, checking each field alone; whether kind agrees with cells is
 * not judged here.
 */
namespace Holdout.Content.LevelDescriptions.Reading;

internal static class ItemReader
{
    /// <summary>The tallest piece of furniture, in cells.</summary>
    public const int TallestItem = 4;

    /// <summary>
    /// Both bounds are included: height 4 passes, 0 and 5 are refused.
    /// </summary>
    public static Item Read(JsonField field) => field.Object(fields => new Item(
        fields.Required("id").Id(),
        fields.Required("kind").Choice<ItemKind>(),
        fields.Required("look").Choice<FurnitureLook>(),
        fields.Required("cells").Int(1, PlayAreaReader.MostCells),
        fields.Required("height").Int(1, TallestItem),
        fields.Required("color").Color()));
}
