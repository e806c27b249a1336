using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop.Drawing.Scene;

/// <summary>
/// The engine's left-handed world (z into the screen) as the right-handed window library sees it: z negated on every
/// position and direction. The picture is the same, since the library's camera is given the mirrored pose too.
/// </summary>
internal static class RaylibSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>
    /// An engine model matrix (row vectors) that places the library's unit meshes in the library's world: mirrored on
    /// both sides, so the meshes (all symmetric in z) keep their shape and winding.
    /// </summary>
    public static Matrix4x4 World(Matrix4x4 engineWorld) => Mirror * engineWorld * Mirror;

    /// <summary>The same for the library's own model matrices, which multiply column vectors: transposed.</summary>
    public static Matrix4x4 Model(Matrix4x4 engineWorld) => Matrix4x4.Transpose(World(engineWorld));

    public static Camera3D Camera(Holdout.Engine.Camera camera)
    {
        var pose = camera.Object;
        return new Camera3D
        {
            Position = Point(pose.Position),
            Target = Point(pose.Position + pose.Forward),
            Up = Point(pose.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }
}
