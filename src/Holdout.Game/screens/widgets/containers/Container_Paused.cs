using Holdout.Engine;

namespace Holdout.Game.Screens;

/// <summary>Says "Paused" while the game stands still, for a menu or for the window being away; clear otherwise.</summary>
public sealed class Container_Paused : Component
{
    private CanvasGroup _group = null!;

    protected override void OnCreate() => _group = GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException($"'{Name}' needs a canvas group beside the paused display");

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh() => _group.Opacity = Engine.Pause.IsPaused ? 1f : 0f;
}
