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
}
