namespace Holdout.Engine;

/// <summary>
/// Touch feedback: transient haptics on iOS, direct vibrations on Android, nothing on desktop platforms.
/// The global switch silences both kinds, so that a player who turned vibration off feels nothing.
/// </summary>
public sealed class Haptics
{
    public const int MinimumAmplitude = 1;
    public const int MaximumAmplitude = 255;

    private readonly GameEngine _engine;
    private readonly IHapticsDevice? _device;

    internal Haptics(GameEngine engine, IHapticsDevice? device)
    {
        _engine = engine;
        _device = device;
    }

    /// <summary>The global on/off switch.</summary>
    public bool IsEnabled { get; set; }

    public void PlayTransient(HapticKind kind)
    {
        if (IsEnabled && _engine.Platform == RuntimePlatform.IPhonePlayer) _device?.PlayTransient(kind);
    }

    public void Vibrate(int milliseconds, int amplitude)
    {
        if (milliseconds <= 0) throw new ArgumentOutOfRangeException(nameof(milliseconds), milliseconds, "a vibration needs a positive duration");
        if (amplitude is < MinimumAmplitude or > MaximumAmplitude)
            throw new ArgumentOutOfRangeException(nameof(amplitude), amplitude, $"amplitude runs from {MinimumAmplitude} to {MaximumAmplitude}");
        if (IsEnabled && _engine.Platform == RuntimePlatform.Android) _device?.Vibrate(milliseconds, amplitude);
    }
}
