using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Placement;

namespace Holdout.Game.Level;

/// <summary>
/// One area of a target's gap. It counts as covered towards its target while one item shape is inside its
/// trigger volume, and fades its marker out while covered and back in when uncovered.
/// </summary>
public abstract class BaseOpening : Component
{
    /// <summary>The marker's alpha while uncovered: semi-transparent.</summary>
    public const float MarkerAlpha = 0.4f;
    public const float FadeSeconds = 0.3f;

    /// <summary>The marker of an opening left open at a loss: red and nearly solid, under its outline.</summary>
    public static readonly Color LeftOpenColor = new(0.95f, 0.22f, 0.16f, 0.7f);

    private ShapeCollider? _collidedShape;
    private Renderer? _renderer;
    private BaseTarget _target = null!;

    /// <summary>Whether an item's shape stands in the opening now.</summary>
    public bool IsCovered => _collidedShape is not null;

    /// <summary>Shows the opening as left open, in the end view of a loss: its marker red and its outline drawn round it.</summary>
    public void ShowLeftOpen()
    {
        Object.SetActive(true);
        Engine.Tweens.Pause(Object);
        if (_renderer?.Material is { } material) material.Color = LeftOpenColor;
        if (GetComponent<Outline>() is { } outline) outline.Enabled = true;
    }

    /// <summary>Fades the marker's alpha; an opening without a marker only counts.</summary>
    public void Fade(float value, float seconds)
    {
        if (_renderer?.Material is not { } material) return;
        FadeOf(material, value, seconds).SetEase(Ease.OutQuart);
    }

    protected override void OnStart()
    {
        _renderer = GetComponent<Renderer>();
        _target = GetComponentInParent<BaseTarget>()!;
        // Two fades started and stopped at once, so that the pool holds two for every opening, beside the other tweens
        // of materials that run when the openings fade in together: an item that leaves an opening while its fade out
        // still runs starts the fade back in beside it.
        if (_renderer?.Material is { } material)
        {
            var first = FadeOf(material, MarkerAlpha, FadeSeconds);
            var second = FadeOf(material, MarkerAlpha, FadeSeconds);
            first.Kill();
            second.Kill();
        }
    }

    private Tween FadeOf(Material material, float value, float seconds) =>
        Engine.Tweens.To(material, static m => m.Color.A, static (m, a) => m.Color = m.Color with { A = a }, value, seconds);

    // Pausing the opening's own tweens stops whatever tween the scene put on it (no code of the game starts one).
    // Tested while the contact persists, not only when it begins, so that an opening that loses its shape
    // takes up another shape still inside at the next physics step.
    protected override void OnTriggerPersist(Collider other)
    {
        if (_collidedShape is not null || ShapeOf(other) is not { } shape) return;
        _collidedShape = shape;
        _target.IncreaseCollidedCount(1);
        Engine.Tweens.Pause(Object);
        Fade(0f, FadeSeconds);
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (_collidedShape is null || ShapeOf(other) != _collidedShape) return;
        _collidedShape = null;
        _target.IncreaseCollidedCount(-1);
        Engine.Tweens.Pause(Object);
        Fade(MarkerAlpha, FadeSeconds);
    }

    private static ShapeCollider? ShapeOf(Collider other) => other.Object.CompareTag(Const.TAG_ITEM) ? other.GetComponent<ShapeCollider>() : null;
}
