namespace Holdout.Content.LevelDescriptions.Sharing;

/// <summary>
/// The words item and target ids are most often made of, numbered once for all codes of this format: a word in this
/// list costs one byte, any other word is spelt out the first time and numbered after these for the rest of the code.
/// The list is part of the format: a new word changes what every later number means, so it only ever grows with a
/// new format version.
/// </summary>
internal static class CodeWords
{
    public static readonly IReadOnlyList<string> Known =
    [
        "locker", "door", "chair", "window", "desk", "table", "shelf",
        "north", "west", "east", "left", "right", "middle", "mid", "top", "high", "low", "far", "side", "corner", "double",
        "wide", "stepped", "front", "back", "tall", "small", "big",
        "red", "blue", "green", "yellow", "teal", "orange", "purple", "pink", "navy", "coral", "brown", "grey", "sky",
        "mint", "lime", "plum", "white", "black", "gold", "a", "b", "c",
    ];
}
