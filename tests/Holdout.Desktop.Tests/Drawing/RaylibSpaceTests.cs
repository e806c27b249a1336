/*
 * Checks the change from the engine's space to the mirrored space of the drawing library, for
 * points, model matrices and the camera. RaylibSpace.Point serves as the yardstick: the matrix and
 * the camera must agree with where it puts things.
 */
using Holdout.Desktop.Drawing.Scene;
using Holdout.Engine;

namespace Holdout.Desktop.Tests.Drawing;

public class RaylibSpaceTests
{
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> Poses => new()
    {
        // scale, rotation axis (angle 0.8 rad), translation, a local point
        { Vector3.One, Vector3.UnitY, Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f) },
        { new Vector3(2f, 0.1f, 1f), Vector3.UnitY, new Vector3(1f, 2f, 3f), new Vector3(-0.5f, 0.5f, 0.5f) },
        { new Vector3(1f, 3f, 0.5f), Vector3.Normalize(new Vector3(1f, 1f, 0f)), new Vector3(-4f, 0f, 7f), new Vector3(0.5f, -0.5f, -0.5f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_model_matrix_for_the_library_places_the_mirrored_point_where_the_engine_places_the_point(Vector3 scale, Vector3 axis, Vector3 translation, Vector3 local)
    {
        // Row vectors are multiplied from the left, so the scale comes first and the translation
        // last; another order would shear the shape or scale its position.
        var engineWorld = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromAxisAngle(axis, 0.8f) * Matrix4x4.CreateTranslation(translation);

        var raylib = RaylibSpace.Model(engineWorld);
        // The library multiplies column vectors, which is the row-vector product with the transpose.
        var placed = Vector3.Transform(RaylibSpace.Point(local), Matrix4x4.Transpose(raylib));

        // Posing and then mirroring must land where mirroring and then posing with the converted
        // matrix does.
        AssertClose(RaylibSpace.Point(Vector3.Transform(local, engineWorld)), placed);
    }

    [Fact]
    public void The_library_camera_sees_what_is_right_of_the_engine_camera_on_its_right_and_what_is_ahead_ahead()
    {
        using var engine = new GameEngine(new EngineOptions { Seed = 1, Log = new Log(new MemoryLogSink()) });
        var pose = engine.CreateObject("Camera");
        pose.Position = new Vector3(1f, 10f, -8f);
        pose.EulerAnglesDegrees = new Vector3(50f, 20f, 0f);
        var camera = pose.AddComponent<Camera>(c => c.FieldOfView = 45f);

        var view = RaylibSpace.Camera(camera);

        var forward = Vector3.Normalize(view.Target - view.Position);
        var right = Vector3.Cross(forward, view.Up); // the library's world is right-handed
        var ahead = RaylibSpace.Point(pose.Position + pose.Forward * 5f) - view.Position;
        var toTheRight = RaylibSpace.Point(pose.Position + pose.Forward * 5f + pose.Right) - view.Position;
        Assert.Equal(5f, Vector3.Dot(ahead, forward), 4);
        // Subtracting the point ahead leaves just the engine camera's right direction. A view
        // mirrored the wrong way would bring this product near -1 instead of 1.
        Assert.True(Vector3.Dot(toTheRight - ahead, right) > 0.99f);
        // Point is given a direction here, which works as long as it leaves the origin in place.
        Assert.True(Vector3.Dot(RaylibSpace.Point(pose.Up), view.Up) > 0.99f);
        Assert.Equal(45f, view.FovY);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
