namespace Holdout.Desktop.Drawing.Scene;

internal enum SceneDrawKind
{
    /// <summary>A unit primitive, lit.</summary>
    Mesh,
    /// <summary>A unit quad in x and y showing a picture, unlit.</summary>
    Sprite,
}
