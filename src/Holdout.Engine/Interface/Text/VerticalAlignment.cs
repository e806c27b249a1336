/*
 * Places TextLabel's whole block of lines, which may overflow the bounds.
 */
namespace Holdout.Engine;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
