using Holdout.Engine;

namespace Holdout.Content.Layout;

public static class WindowShapes
{
    /// <summary>A window wider than it is high is laid out as a landscape one.</summary>
    public static WindowShape Of(ScreenInfo screen) => screen.Width > screen.Height ? WindowShape.Landscape : WindowShape.Portrait;
}
