using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels.Framing;
using Holdout.Engine;
using Holdout.Game.Placement;

namespace Holdout.Content.Levels;

/// <summary>
/// Frames the level again when the window changes shape: the start, placing and end views, the tray hanging from the
/// placing view with its shelf, and how far a finger's travel carries the tray's row and the item in the hand.
/// </summary>
public sealed class ViewRefit : Component
{
    public LevelDescription level = null!;
    public SceneOpening opening = SceneOpening.MainMenu;
    public SceneObject startRig = null!;
    public SceneObject playRig = null!;
    public SceneObject endRig = null!;
    public SceneObject trayParent = null!;
    public MeshRenderer shelf = null!;
    public ObjectSelectionManager tray = null!;
    public RelativeTouchControls controls = null!;

    private (int Width, int Height) _framedFor;

    protected override void OnStart() => _framedFor = (Engine.Screen.Width, Engine.Screen.Height);

    protected override void OnUpdate()
    {
        var screen = Engine.Screen;
        if ((screen.Width, screen.Height) == _framedFor) return;
        _framedFor = (screen.Width, screen.Height);

        CameraRigs.Frame(startRig, opening.View(level, screen));
        CameraRigs.Frame(endRig, LevelFraming.End(level, screen));
        var playView = LevelFraming.Play(level, screen);
        CameraRigs.Frame(playRig, playView);
        var view = new RigView(playView, screen);
        var layout = new TrayLayout(view, screen);
        layout.Apply(trayParent, tray);
        shelf.Mesh = TrayShelf.Shape(view, layout, screen);
        LevelScene.SetDragSensitivity(controls, new LevelGrid(level.PlayArea), view);
    }
}
