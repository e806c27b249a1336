/*
 * Picks each line's x in TextLabel, from its measured width.
 */
namespace Holdout.Engine;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
