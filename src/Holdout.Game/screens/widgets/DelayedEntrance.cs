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

    public bool HasEntered { get; private set; }

    protected override void OnCreate()
    {
        _group = GetComponent<CanvasGroup>()
            ?? throw new InvalidOperationException($"'{Name}' needs a canvas group beside a delayed entrance");
        if (card is not null) _cardRest = card.AnchoredPosition;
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
        yield return new WaitForSeconds(delaySeconds);
        _group.FadeTo(1f, FadeSeconds);
        card?.AnchorPosTo(_cardRest, FadeSeconds).SetEase(Ease.OutQuart);
        yield return new WaitForSeconds(FadeSeconds);
        _group.Interactable = true;
        SetButtons(true);
        HasEntered = true;
    }

    private void SetButtons(bool interactable)
    {
        foreach (var button in Object.GetComponentsInChildren<Button>(includeInactive: true)) button.Interactable = interactable;
    }
}
