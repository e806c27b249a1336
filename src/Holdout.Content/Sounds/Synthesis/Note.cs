namespace Holdout.Content.Sounds.Synthesis;

/// <summary>Equal-tempered pitches by note number (60 is middle C, 69 the A at 440 Hz).</summary>
public static class Note
{
    public static float Hz(int number) => 440f * MathF.Pow(2f, (number - 69) / 12f);
}
