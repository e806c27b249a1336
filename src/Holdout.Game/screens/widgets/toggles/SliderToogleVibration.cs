/*
 * Ties the inherited switch to TovraHaptic's IsHapticActive, the stored value it shows and
 * changes.
 */
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>The vibration switch.</summary>
public sealed class SliderToogleVibration : SettingSwitch
{
    protected override bool Setting
    {
        get => Haptic.IsHapticActive;
        set => Haptic.IsHapticActive = value;
    }

    /// <summary>
    /// Looked up at each use, so a missing instance throws once the switch is enabled.
    /// </summary>
    private static TovraHaptic Haptic => TovraHaptic.Instance ?? throw new InvalidOperationException("[SliderToogleVibration] the vibration switch needs TovraHaptic in the start-up scene.");
}
