using Holdout.Engine;
using Holdout.Game.Placement;

namespace Holdout.Content.Frames;

/// <summary>
/// Whether a frame was a steady one: a frame of a built level, from the one after the level's tray has filled, in which
/// no scene loads and no component is made or destroyed. Noted before the frame and asked after it, for the counts of
/// what steady frames allocate (the frame benchmark, <c>--frame-bytes</c>).
/// </summary>
public sealed class SteadyFrameCheck
{
    private int _components;
    private bool _built;

    /// <summary>The scene the frame began in.</summary>
    public Scene? Scene { get; private set; }

    public void Before(GameEngine engine)
    {
        Scene = engine.Scenes.Active;
        _components = engine.Components.LiveCount;
        _built = ObjectSelectionManager.Instance is { IsFilled: true };
    }

    public bool WasSteady(GameEngine engine) =>
        _built && engine.Scenes.Active == Scene && engine.Components.LiveCount == _components;
}
