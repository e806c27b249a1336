using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Behaviours;

/// <summary>Draws its object's renderers only from the start of play to the start of the simulation: the tray's shelf, which has no place in the start or the end view.</summary>
public sealed class ShownWhilePlacing : Component
{
    // Looked up again at each switch, into one list: the simulation's start makes no garbage.
    private readonly List<MeshRenderer> _renderers = new();

    protected override void OnStart()
    {
        SetShown(false);
        TovraObserver.OnGameStart.Subscribe(this, Show);
        TovraObserver.OnSimulationStarted.Subscribe(this, Hide);
    }

    private void Show() => SetShown(true);

    private void Hide() => SetShown(false);

    private void SetShown(bool shown)
    {
        Object.GetComponentsInChildren(_renderers, includeInactive: true);
        foreach (var renderer in _renderers) renderer.Enabled = shown;
    }
}
