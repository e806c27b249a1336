namespace Holdout.Engine;

/// <summary>The phone's vibration motor: named patterns on iOS, a plain vibration on Android.</summary>
public interface IHapticsDevice
{
    void PlayTransient(HapticKind kind);

    /// <summary>Vibrates for <paramref name="milliseconds"/> at <paramref name="amplitude"/> on Android's scale of 1 to 255.</summary>
    void Vibrate(int milliseconds, int amplitude);
}
