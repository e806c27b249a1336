using Holdout.Game.Screens;

namespace Holdout.Content.Editor;

/// <summary>Opens the editor on a new level, in place of the main menu.</summary>
public sealed class MakeLevelButton : ButtonBehaviour
{
    protected override void CurrentButtonOnClick()
    {
        base.CurrentButtonOnClick();
        (EditorStage.Instance ?? throw new InvalidOperationException("[MakeLevelButton] the editor needs EditorStage in the start-up scene.")).Begin();
        var stack = UIManager.I ?? throw new InvalidOperationException("[MakeLevelButton] there is no UIManager to show the editor with.");
        stack.AllScreensPop();
        stack.QueuePush(LevelEditorScreen.Screen);
    }
}
