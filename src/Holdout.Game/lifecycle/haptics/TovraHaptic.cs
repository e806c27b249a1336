using Holdout.Engine;

namespace Holdout.Game.Lifecycle;

/// <summary>
/// The game's two touch signals, a tick for a button press and a knock for a confetti burst, and the vibration
/// setting. The engine's haptics switch follows the setting and silences both kinds of signal when it is off.
/// </summary>
public sealed class TovraHaptic : Component
{
    public const string HapticKey = "IsHapticActive";

    public static TovraHaptic? Instance => Singleton<TovraHaptic>.Instance;

    /// <summary>Off until the player turns it on; reading it also puts the engine's switch back in line with the store.</summary>
    public bool IsHapticActive
    {
        get
        {
            var active = Engine.Store.GetInt(HapticKey, 0) == 1;
            Engine.Haptics.IsEnabled = active;
            return active;
        }
        set
        {
            Engine.Haptics.IsEnabled = value;
            Engine.Store.SetInt(HapticKey, value ? 1 : 0);
        }
    }

    protected override void OnCreate() => Singleton<TovraHaptic>.Claim(this);

    protected override void OnStart() => Engine.Haptics.IsEnabled = Engine.Store.GetInt(HapticKey, 0) == 1;

    public void HapticToogle() => IsHapticActive = !IsHapticActive;

    public void ButtonClick() => Signal(HapticKind.Selection, milliseconds: 5, amplitude: 10);

    public void ConfettiHit() => Signal(HapticKind.SoftImpact, milliseconds: 10, amplitude: 20);

    // The engine plays the named haptic only on iOS and the vibration only on Android; other platforms feel nothing.
    private void Signal(HapticKind kind, int milliseconds, int amplitude)
    {
        switch (Engine.Platform)
        {
            case RuntimePlatform.IPhonePlayer: Engine.Haptics.PlayTransient(kind); break;
            case RuntimePlatform.Android: Engine.Haptics.Vibrate(milliseconds, amplitude); break;
        }
    }
}
