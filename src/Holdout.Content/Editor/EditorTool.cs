using Holdout.Game.Screens;

namespace Holdout.Content.Editor;

/// <summary>One of the editor's buttons: after the button tick, its use on the editor screen it is on.</summary>
public sealed class EditorTool : ButtonBehaviour
{
    public Action<LevelEditorScreen>? Use { get; set; }

    protected override void CurrentButtonOnClick()
    {
        base.CurrentButtonOnClick();
        var screen = GetComponentInParent<LevelEditorScreen>() ?? throw new InvalidOperationException($"[EditorTool] '{Name}' is not on an editor screen.");
        (Use ?? throw new InvalidOperationException($"[EditorTool] '{Name}' has no use.")).Invoke(screen);
    }
}
