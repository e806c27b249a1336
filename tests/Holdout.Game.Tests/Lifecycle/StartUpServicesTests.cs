/*
 * Checks the services that a framework object starts: analytics with the social network, the
 * target frame rate, and haptics. Each test adds one kind of component to an engine of a chosen
 * platform, steps frames where needed, and reads the result from the recording doubles, the engine
 * or the store.
 */
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Lifecycle;

public sealed class StartUpServicesTests : GameTest
{
    [Fact]
    public void Off_iOS_analytics_starts_once_right_after_the_social_network_is_asked_to_start()
    {
        CreateEngine().CreateObject("Framework").AddComponent<TovraSDK>();
        // Several frames are run, so a start repeated on each frame would show as a count above 1.
        Step(3);

        Assert.Equal(1, SocialNetwork.InitialiseCount);
        Assert.Equal(1, Analytics.InitialiseCount);
        Assert.Equal(0, Analytics.TrackingRequestCount);
    }

    [Fact]
    public void On_iOS_analytics_starts_once_the_player_has_answered_even_with_a_denial()
    {
        CreateEngine(platform: RuntimePlatform.IPhonePlayer).CreateObject("Framework").AddComponent<TovraSDK>();
        Step();
        // On iOS the start waits for the tracking answer, so a frame without one leaves the count
        // at 0. Any start counted after the answer is therefore due to it.
        Assert.Equal(0, Analytics.InitialiseCount);

        Analytics.Answer(TrackingAuthorization.Denied);

        Assert.Equal(1, Analytics.InitialiseCount);
    }

    [Fact]
    public void The_configuration_applies_its_frame_rate_and_a_duplicate_applies_its_own_before_it_goes()
    {
        var engine = CreateEngine();
        engine.CreateObject("First").AddComponent<TovraConfig>(c => c.ApplicationTargetFrameRate = 30);
        Assert.Equal(30, engine.Time.TargetFrameRate);

        // The duplicate is destroyed and First stays the instance, but the rate of 90 was already
        // applied and is not put back to 30.
        engine.CreateObject("Second").AddComponent<TovraConfig>(c => c.ApplicationTargetFrameRate = 90);
        Step();

        Assert.Equal(90, engine.Time.TargetFrameRate);
        Assert.Equal("First", TovraConfig.Instance!.Name);
    }

    /// <summary>
    /// The click comes first and the confetti hit second. iOS plays named transients, Selection
    /// then SoftImpact; Android vibrates by milliseconds and amplitude, 5/10 then 10/20. With the
    /// setting off, or on desktop Linux, neither list gets an entry.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.IPhonePlayer, true, "Selection SoftImpact", "")]
    [InlineData(RuntimePlatform.Android, true, "", "5/10 10/20")]
    [InlineData(RuntimePlatform.Android, false, "", "")]
    [InlineData(RuntimePlatform.LinuxPlayer, true, "", "")]
    public void The_tick_and_the_knock_are_felt_by_platform_and_only_with_the_setting_on(RuntimePlatform platform, bool on, string transients, string vibrations)
    {
        Store.SetInt(TovraHaptic.HapticKey, on ? 1 : 0);
        var haptic = CreateEngine(platform: platform).CreateObject("Framework").AddComponent<TovraHaptic>();
        Step();

        haptic.ButtonClick();
        haptic.ConfettiHit();

        Assert.Equal(transients, string.Join(' ', HapticsDevice.Transients));
        Assert.Equal(vibrations, string.Join(' ', HapticsDevice.Vibrations.Select(v => $"{v.Milliseconds}/{v.Amplitude}")));
    }

    [Fact]
    public void Vibration_starts_off_without_storing_anything_and_the_toggle_stores_each_change()
    {
        var haptic = CreateEngine().CreateObject("Framework").AddComponent<TovraHaptic>();
        Step();
        // A missing key reads as off, and reading it must not write it; only the toggle stores a
        // value.
        Assert.False(Store.HasKey(TovraHaptic.HapticKey));
        Assert.False(haptic.IsHapticActive);

        haptic.HapticToogle();
        Assert.Equal(1, Store.GetInt(TovraHaptic.HapticKey));
        haptic.HapticToogle();

        // The fallback of -1 shows that switching off stores a 0 and does not remove the key.
        Assert.Equal(0, Store.GetInt(TovraHaptic.HapticKey, -1));
        Assert.False(Engine.Haptics.IsEnabled);
    }
}
