/*
 * Chooses between two pins by comparing the screen's width with its height, so a square screen
 * gets Portrait.
 */
using Holdout.Engine;

namespace Holdout.Content.Layout;

/// <summary>A control's pin in each window shape.</summary>
public sealed record ShapedPin(string Name, ControlPin Portrait, ControlPin Landscape)
{
    public ControlPin For(WindowShape shape) => shape == WindowShape.Landscape ? Landscape : Portrait;

    public ScreenRect On(ScreenInfo screen) => For(WindowShapes.Of(screen)).On(screen);
}
