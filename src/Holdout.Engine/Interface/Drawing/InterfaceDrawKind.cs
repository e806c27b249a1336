namespace Holdout.Engine;

public enum InterfaceDrawKind
{
    /// <summary>A filled rectangle with rounded corners, optionally showing a sprite tinted by the colour.</summary>
    Shape,
    /// <summary>One line of text, already wrapped and aligned; its box's top left is where the line starts.</summary>
    TextLine,
}
