using Holdout.Engine;
using Holdout.Game.Placement;

namespace Holdout.Game.Screens;

/// <summary>
/// What the level's search says during placing, on the game screen: the dead-end message with Undo and Restart
/// lit up once the items left are proven unable to cover the rest, and the Hint button usable only while a hint can be shown.
/// </summary>
public sealed class Container_PlacementAdvice : Component
{
    public const string DeadEndText = "These items can't cover the rest — undo or restart";
    public const float DimmedOpacity = 0.4f;

    public SceneObject? deadEndMessage;
    public SceneObject? undoGlow;
    public SceneObject? restartGlow;
    public Button? hintButton;
    public CanvasGroup? hintGroup;

    private bool? _deadEnd;
    private bool? _canHint;

    protected override void OnEnable()
    {
        _deadEnd = null;
        _canHint = null;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        var advisor = BarricadeAdvisor.Instance;
        var deadEnd = advisor?.IsDeadEnd == true;
        if (deadEnd != _deadEnd)
        {
            _deadEnd = deadEnd;
            deadEndMessage?.SetActive(deadEnd);
            undoGlow?.SetActive(deadEnd);
            restartGlow?.SetActive(deadEnd);
        }
        var canHint = advisor?.CanHint == true;
        if (canHint == _canHint) return;
        _canHint = canHint;
        if (hintButton is not null) hintButton.Interactable = canHint;
        if (hintGroup is not null) hintGroup.Opacity = canHint ? 1f : DimmedOpacity;
    }
}
