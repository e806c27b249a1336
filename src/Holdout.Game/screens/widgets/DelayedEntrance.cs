using System.Collections;
using Holdout.Engine;

namespace Holdout.Game.Screens;

/// <summary>
/// Holds a screen back while the classroom plays out the end of the level, then fades it in and lifts its card into
/// place. Until then its buttons take no press, so nothing skips the moment the player has earned.
/// </summary>
public sealed class DelayedEntrance : Component
{
    public const float FadeSeconds = 0.35f;
    public const float RiseUnits = 90f;

    public float delaySeconds;
    public InterfaceRect? card;

    private CanvasGroup _group = null!;
    private Vector2 _cardRest;
    // Kept, so that the entrance makes no garbage in the frames the level's end plays out in.
    private readonly WaitForSeconds _wait = new();
    private readonly List<Button> _buttons = new();

    public bool HasEntered { get; private set; }

    protected override void OnCreate()
    {
        _group = GetComponent<CanvasGroup>()
            ?? throw new InvalidOperationException($"'{Name}' needs a canvas group beside a delayed entrance");
        if (card is not null) _cardRest = card.AnchoredPosition;
        // The fade and the rise made once and stopped at once, so that the first entrance finds their kinds of tween made.
        _group.FadeTo(1f, FadeSeconds).Kill();
        card?.AnchorPosTo(_cardRest, FadeSeconds).Kill();
    }

    protected override void OnEnable()
    {
        HasEntered = false;
        _group.Opacity = 0f;
        _group.Interactable = false;
        SetButtons(false);
        if (card is not null) card.AnchoredPosition = _cardRest - new Vector2(0f, RiseUnits);
        StartRoutine(Enter());
    }

    private IEnumerator Enter()
    {
        yield return _wait.For(delaySeconds);
        _group.FadeTo(1f, FadeSeconds);
        card?.AnchorPosTo(_cardRest, FadeSeconds).SetEase(Ease.OutQuart);
        yield return _wait.For(FadeSeconds);
        _group.Interactable = true;
        SetButtons(true);
        HasEntered = true;
    }

    private void SetButtons(bool interactable)
    {
        Object.GetComponentsInChildren(_buttons, includeInactive: true);
        foreach (var button in _buttons) button.Interactable = interactable;
    }
}
