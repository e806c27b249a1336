using Holdout.Content.Editor;
using Holdout.Playthrough.Tests.Support;

namespace Holdout.Playthrough.Tests.Editing;

/// <summary>Opens the level editor as a maker does: "Make a level" pressed on the main menu, on the blank draft.</summary>
internal static class EditorOpening
{
    public static LevelEditorScreen Open(GameSession game)
    {
        game.RunUntilScreen("MainMenu", budgetSeconds: 3f);
        game.Press(nameof(MakeLevelButton));
        game.RunUntilScreen(LevelEditorScreen.Screen.name, budgetSeconds: 1f);
        game.Step();
        return (LevelEditorScreen)game.Stack.GetTopScreen()!;
    }
}
