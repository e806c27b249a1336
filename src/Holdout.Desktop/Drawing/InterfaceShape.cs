namespace Holdout.Desktop.Drawing;

/// <summary>The interface's corner radius as the window library's roundness: the share of the shorter side that is rounded.</summary>
internal static class InterfaceShape
{
    public static float Roundness(float cornerRadius, float width, float height)
    {
        var shorter = MathF.Min(width, height);
        return shorter <= 0f || cornerRadius <= 0f ? 0f : MathF.Min(2f * cornerRadius / shorter, 1f);
    }
}
