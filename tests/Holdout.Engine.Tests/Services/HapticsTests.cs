/*
 * Checks that the engine's haptics pass a signal to the device only on a platform that takes that
 * kind and while they are enabled. The tests get their engine from On, which plugs in the
 * recording device, and then look at the calls that arrived there or at the exception thrown.
 */
namespace Holdout.Engine.Tests.Services;

public class HapticsTests : IDisposable
{
    private readonly RecordingHapticsDevice _device = new();
    /// <summary>
    /// Set by On and disposed after the test. It holds one engine, so call On once per test.
    /// </summary>
    private GameEngine? _engine;

    private Haptics On(RuntimePlatform platform, bool enabled)
    {
        _engine = new GameEngine(new EngineOptions { Seed = 1, Log = new Log(), Platform = platform, HapticsDevice = _device });
        _engine.Haptics.IsEnabled = enabled;
        return _engine.Haptics;
    }

    public void Dispose() => _engine?.Dispose();

    [Theory]
    [InlineData(RuntimePlatform.IPhonePlayer, true, 1, 0)]
    [InlineData(RuntimePlatform.IPhonePlayer, false, 0, 0)]
    [InlineData(RuntimePlatform.Android, true, 0, 1)]
    [InlineData(RuntimePlatform.Android, false, 0, 0)]
    [InlineData(RuntimePlatform.LinuxPlayer, true, 0, 0)]
    [InlineData(RuntimePlatform.WindowsPlayer, true, 0, 0)]
    [InlineData(RuntimePlatform.OSXPlayer, true, 0, 0)]
    public void Each_platform_feels_its_own_kind_of_signal_only_while_switched_on(RuntimePlatform platform, bool enabled, int transients, int vibrations)
    {
        var haptics = On(platform, enabled);

        // Both kinds are sent on each platform, and a kind it does not take is dropped without an
        // exception.
        haptics.PlayTransient(HapticKind.Selection);
        haptics.Vibrate(5, 10);

        Assert.Equal(transients, _device.Transients.Count);
        Assert.Equal(vibrations, _device.Vibrations.Count);
    }

    [Fact]
    public void A_vibration_reaches_the_device_with_its_duration_and_amplitude()
    {
        On(RuntimePlatform.Android, true).Vibrate(10, 20);

        Assert.Equal(new Vibration(10, 20), _device.Vibrations.Single());
    }

    /// <summary>
    /// A duration of 0, an amplitude of 0 and an amplitude of 256 are refused with an exception,
    /// not clamped.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(5, 0)]
    [InlineData(5, 256)]
    public void A_vibration_outside_the_device_range_is_a_fault_of_the_code(int milliseconds, int amplitude) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => On(RuntimePlatform.Android, true).Vibrate(milliseconds, amplitude));
}
