namespace Holdout.Engine;

/// <summary>A sound as it began: the game time, the source object's name, the clip, the volume heard (master included) and the pitch.</summary>
public readonly record struct PlayedSound(float Time, string Source, AudioClip Clip, float Volume, float Pitch, bool Loop, bool IsOneShot);
