using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Window;

/// <summary>Follows the engine's target frame rate: a positive rate caps the loop, -1 (or any rate below 1) waits for the display.</summary>
internal sealed class FramePacing
{
    private int? _applied;

    public void Follow(int targetFrameRate)
    {
        if (_applied == targetFrameRate) return;
        _applied = targetFrameRate;
        if (targetFrameRate < 1)
        {
            SetTargetFPS(0);
            SetWindowState(ConfigFlags.VSyncHint);
        }
        else
        {
            ClearWindowState(ConfigFlags.VSyncHint);
            SetTargetFPS(targetFrameRate);
        }
    }
}
