using Holdout.Content.LevelDescriptions.Reading;
using Holdout.Content.LevelDescriptions.Rules;
using Holdout.Content.LevelDescriptions.Writing;

namespace Holdout.Content.LevelDescriptions.Editing;

/// <summary>
/// The file text of a won level as level <c>number</c> of the player's own set: the tutorial that number shows (the
/// reader ties the two), and checked by the same reader and stored-move rules as a shipped level before a byte is
/// written, so a saved level always opens again.
/// </summary>
public static class LevelSaving
{
    public static string Text(LevelDescription won, int number, string file)
    {
        var level = won with { Number = number, File = file, Tutorial = TutorialRules.ShownIn(number) };
        var text = LevelFileText.Of(level);
        try
        {
            LevelDescriptionReader.Parse(text, file, number);
        }
        catch (LevelDescriptionException refused)
        {
            throw new LevelEditException($"this level cannot be saved as level {number}: {refused.Problem}");
        }
        return text;
    }

    /// <summary>
    /// The text of level <paramref name="from"/> of the player's set in <paramref name="folder"/> as level
    /// <paramref name="to"/>, for a move that closes the gap a deleted level leaves; throws
    /// <see cref="LevelEditException"/> when the level cannot be read or cannot be that number.
    /// </summary>
    public static string Moved(string folder, int from, int to, string file)
    {
        LevelDescription level;
        try
        {
            level = new LevelLibrary(folder).Load(from);
        }
        catch (LevelDescriptionException unreadable)
        {
            throw new LevelEditException($"level {from} cannot move down to level {to}: {unreadable.Message}");
        }
        try
        {
            return Text(level, to, file);
        }
        catch (LevelEditException refused)
        {
            throw new LevelEditException($"level {from} cannot move down to level {to}: {refused.Message}");
        }
    }
}
