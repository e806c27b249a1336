/*
 * Keeps a label at the money total and animates its own object on two further money events, all
 * heard only while enabled. OnEnable records the resting scale and angles, and the animations
 * start from that pose after killing any running tween.
 */
using System.Globalization;
using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>Shows the money total, swells briefly when it drops and shakes when the player lacks money.</summary>
public sealed class Container_MoneyInfo : Component
{
    public TextLabel? MoneyInfoText;
    public Vector3 beginScale;
    public Vector3 beginLocalEulerAngles;

    protected override void OnEnable()
    {
        TovraMoney.TotalMoneyChanged.Subscribe(this, OnTotalMoneyChanged, ListenerLifetime.UntilDisabled);
        TovraMoney.RefreshInvoke();
        beginScale = Object.LocalScale;
        beginLocalEulerAngles = Object.LocalEulerAngles;
        TovraMoney.OnNoMoney.Subscribe(this, OnNoMoney, ListenerLifetime.UntilDisabled);
        TovraMoney.OnMoneyDecrease.Subscribe(this, OnMoneyDecrease, ListenerLifetime.UntilDisabled);
    }

    private void OnTotalMoneyChanged(int total)
    {
        if (MoneyInfoText is not null) MoneyInfoText.Text = total.ToString(CultureInfo.InvariantCulture);
    }

    private void OnMoneyDecrease()
    {
        // Killing and resetting first keeps a drop during a swell from growing out of a
        // half-swollen scale.
        Engine.Tweens.Kill(Object);
        Object.LocalScale = beginScale;
        // Up to 1.25 times the resting scale in 0.2 s, then back over 0.5 s.
        Object.ScaleTo(beginScale * 1.25f, 0.2f).OnComplete(() => Object.ScaleTo(beginScale, 0.5f));
    }

    private void OnNoMoney(SceneObject where)
    {
        // A punch stopped midway can leave the object both scaled and tilted, so both are restored
        // before the next.
        Engine.Tweens.Kill(Object);
        Object.LocalScale = beginScale;
        Object.LocalEulerAngles = beginLocalEulerAngles;
        Object.PunchScale(new Vector3(0.05f), 0.5f, vibrato: 10, elasticity: 1f);
        Object.PunchRotation(new Vector3(5f), 0.5f, vibrato: 10, elasticity: 1f);
    }
}
