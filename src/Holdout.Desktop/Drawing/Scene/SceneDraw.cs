using Holdout.Engine;

namespace Holdout.Desktop.Drawing.Scene;

/// <summary>
/// One thing for the 3D pass: a unit primitive or sprite quad placed in the world by <see cref="World"/> (an engine,
/// row-vector matrix), its colour, how far it has dissolved, and its distance in front of the camera for sorting.
/// </summary>
internal readonly record struct SceneDraw(
    SceneDrawKind Kind,
    Primitive Shape,
    Matrix4x4 World,
    Color Color,
    float Dissolve,
    float Depth,
    string? Sprite = null,
    float OutlineWidth = 0f);
