/*
 * Checks how a Camera maps world points to screen pixels and back, which renderers it sees, and
 * which camera the graphics side treats as main. The constructor builds a new engine run for each
 * test case, with a raised, tilted camera whose pose makes the round trip between point and ray
 * meaningful. Tests that need easy numbers add a second camera at the origin looking along +z.
 * Dispose ends the run, and the engine with its objects belongs to that run.
 */
namespace Holdout.Engine.Tests;

public class CameraProjectionTests : IDisposable
{
    private readonly TestRun _run = new();
    private readonly Camera _camera;

    public CameraProjectionTests()
    {
        var rig = _run.Engine.CreateObject("Camera");
        rig.Position = new Vector3(1f, 12f, -9f);
        rig.EulerAnglesDegrees = new Vector3(50f, 10f, 0f);
        _camera = rig.AddComponent<Camera>(c => c.FieldOfView = 55f);
    }

    public static TheoryData<Vector3> WorldPoints => new()
    {
        new Vector3(0f, 0f, 0f),
        new Vector3(4f, 1f, 3f),
        new Vector3(-6f, 0.5f, -2f),
        new Vector3(2f, 3f, 8f),
    };

    [Theory]
    [MemberData(nameof(WorldPoints))]
    public void World_to_screen_and_the_screen_ray_are_inverses(Vector3 point)
    {
        var screen = _camera.WorldToScreenPoint(point);
        var ray = _camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // The dot product equals the distance along the ray only while Direction has unit length,
        // so the assertion below also depends on that.
        var alongRay = Vector3.Dot(point - ray.Origin, ray.Direction);

        Assert.True(Vector3.Distance(ray.GetPoint(alongRay), point) < 1e-3f);
        // Every point on one screen ray must land on the same pixel, so halfway along it x and y
        // stay put while the depth changes.
        var back = _camera.WorldToScreenPoint(ray.GetPoint(alongRay * 0.5f));
        Assert.Equal(screen.X, back.X, 0.01f);
        Assert.Equal(screen.Y, back.Y, 0.01f);
    }

    [Fact]
    public void Screen_x_grows_to_the_right_and_y_upward_from_the_bottom_left()
    {
        // With a 90 degree field the view reaches 5 * tan 45° = 5 units up at depth 5, which puts
        // (0, 5, 5) exactly on the top edge. The field of view is therefore vertical.
        var camera = _run.Engine.CreateObject("Straight").AddComponent<Camera>(c => c.FieldOfView = 90f);
        var screen = _run.Engine.Screen;

        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 5f));
        var topEdge = camera.WorldToScreenPoint(new Vector3(0f, 5f, 5f));
        var right = camera.WorldToScreenPoint(new Vector3(1f, 0f, 5f));

        Assert.Equal(new Vector3(screen.Width / 2f, screen.Height / 2f, 5f), centre);
        Assert.Equal(screen.Height, topEdge.Y, 0.01f);
        Assert.True(right.X > centre.X);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(40f, 0f, 10f, false)]
    [InlineData(0f, 0f, 2000f, false)]
    [InlineData(3.5f, 0f, 10f, true)] // the centre is outside, a corner is in view
    public void A_renderer_is_visible_while_its_bounds_are_in_the_view(float x, float y, float z, bool visible)
    {
        var camera = _run.Engine.CreateObject("Straight").AddComponent<Camera>(c => c.FieldOfView = 60f);
        // IsVisible names no camera, so the tilted one is switched off to leave the straight one
        // as the only enabled camera.
        _camera.Enabled = false;
        var box = _run.Engine.CreateObject("Box");
        box.Position = new Vector3(x, y, z);
        box.LocalScale = new Vector3(2f);
        var renderer = box.AddComponent<MeshRenderer>();

        Assert.Equal(visible, camera.CanSee(renderer));
        Assert.Equal(visible, renderer.IsVisible);
    }

    [Fact]
    public void The_main_camera_is_the_active_one_marked_main_else_the_first_active()
    {
        var graphics = _run.Engine.Graphics;
        var second = _run.Engine.CreateObject("Second").AddComponent<Camera>();
        // Neither camera is marked yet, so the one created first, in the constructor, wins.
        Assert.Same(_camera, graphics.MainCamera);

        second.IsMarkedMain = true;
        Assert.Same(second, graphics.MainCamera);

        // The mark stays set on the second camera, but an inactive object takes it out of the
        // choice.
        second.Object.SetActive(false);
        Assert.Same(_camera, graphics.MainCamera);
    }

    public void Dispose() => _run.Dispose();
}
