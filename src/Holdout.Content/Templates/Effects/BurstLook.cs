using Holdout.Engine;

namespace Holdout.Content.Templates.Effects;

/// <summary>How one burst of particles looks: how many, how long they live, how fast and wide they fly, their colours.</summary>
public sealed record BurstLook(int Count, FloatRange Lifetime, FloatRange Speed, FloatRange Size, float Spread, float Gravity, IReadOnlyList<Color> Colors, bool FadeOut)
{
    public static readonly BurstLook Dust = new(18, new(0.35f, 0.7f), new(1.5f, 3.5f), new(0.25f, 0.5f), 85f, 0.15f, [Palette.Dust], FadeOut: true);
    public static readonly BurstLook Splinters = new(14, new(0.5f, 0.9f), new(3f, 5f), new(0.1f, 0.2f), 60f, 1f, [Palette.Splinter, Palette.Darker(Palette.Splinter)], FadeOut: false);
    public static readonly BurstLook Shards = new(16, new(0.5f, 0.9f), new(3f, 6f), new(0.08f, 0.18f), 50f, 1f, [Palette.Glass.WithAlpha(0.9f), Palette.Frame], FadeOut: false);
    public static readonly BurstLook Confetti = new(60, new(1.2f, 2f), new(4f, 8f), new(0.12f, 0.22f), 70f, 0.5f, Palette.Confetti, FadeOut: true);
}
