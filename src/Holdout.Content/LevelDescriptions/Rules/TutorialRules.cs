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

    public static void Check(LevelDescription level)
    {
        var shown = ShownIn(level.Number);
        if (level.Tutorial == shown) return;
        throw level.Fault("tutorial",
            $"level {level.Number} shows {Name(shown)}, found \"{Reading.JsonField.ChoiceName(level.Tutorial)}\" " +
            $"(the tutorials come with the level numbers: placement in {TutorialManager.PlacementScene}, scroll in {TutorialManager.ScrollScene}, rotation in {TutorialManager.RotationScene})");
    }

    private static string Name(Tutorial tutorial) =>
        tutorial == Tutorial.None ? "no tutorial (\"none\")" : $"the \"{Reading.JsonField.ChoiceName(tutorial)}\" tutorial";
}
