using Holdout.Game.Screens;

namespace Holdout.Content.LevelDescriptions.Rules;

/// <summary>
/// The tutorial controller picks a level's tutorial by its number alone, so a description must say the same,
/// or the level would teach something other than what it was designed for.
/// </summary>
internal static class TutorialRules
{
    public static Tutorial ShownIn(int levelNumber) => levelNumber switch
    {
        TutorialManager.PlacementScene => Tutorial.Placement,
        TutorialManager.ScrollScene => Tutorial.Scroll,
        TutorialManager.RotationScene => Tutorial.Rotation,
        _ => Tutorial.None,
    };

    /// <summary>The tray item, counted from 0, over which the placement tutorial's hand shows the drag.</summary>
    private const int PlacementTutorialItem = 1;

    public static void Check(LevelDescription level)
    {
        var shown = ShownIn(level.Number);
        if (level.Tutorial == shown)
        {
            if (shown == Tutorial.Placement && level.Items.Count <= PlacementTutorialItem)
                throw level.Fault("items",
                    $"the placing tutorial of level {level.Number} shows its hand over the tray's item number {PlacementTutorialItem + 1}, so the tray needs {PlacementTutorialItem + 1} items or more, found {level.Items.Count}");
            return;
        }
        throw level.Fault("tutorial",
            $"level {level.Number} shows {Name(shown)}, found \"{Reading.JsonField.ChoiceName(level.Tutorial)}\" " +
            $"(the tutorials come with the level numbers: placement in {TutorialManager.PlacementScene}, scroll in {TutorialManager.ScrollScene}, rotation in {TutorialManager.RotationScene})");
    }

    private static string Name(Tutorial tutorial) =>
        tutorial == Tutorial.None ? "no tutorial (\"none\")" : $"the \"{Reading.JsonField.ChoiceName(tutorial)}\" tutorial";
}
