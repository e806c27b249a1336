using Holdout.Engine;

namespace Holdout.Game.Screens;

/// <summary>While the screen it is on is shown, the game stands still: a menu opened during a level pauses it.</summary>
public sealed class PausesGame : Component
{
    protected override void OnEnable() => Engine.Pause.Hold(this);

    protected override void OnDisable() => Engine.Pause.Release(this);
}
