/*
 * Appends each signal in call order, transients and vibrations apart, so the order between the two
 * kinds is not kept. Values are stored unchecked; Haptics tests the range before it calls.
 */
namespace Holdout.Engine;

/// <summary>Keeps every signal that reached the device, for tests.</summary>
public sealed class RecordingHapticsDevice : IHapticsDevice
{
    private readonly List<HapticKind> _transients = new();
    private readonly List<Vibration> _vibrations = new();

    public IReadOnlyList<HapticKind> Transients => _transients;
    public IReadOnlyList<Vibration> Vibrations => _vibrations;

    public void PlayTransient(HapticKind kind) => _transients.Add(kind);
    public void Vibrate(int milliseconds, int amplitude) => _vibrations.Add(new Vibration(milliseconds, amplitude));
}
