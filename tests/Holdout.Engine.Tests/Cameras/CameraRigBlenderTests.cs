/*
 * Checks that a CameraRigBlender moves its camera to the rig that currently wins, by priority and
 * then by latest activation. The constructor puts the blender on the camera object and makes two
 * rigs through Rig, which sets the priority while the component is being added. Tests then switch
 * rig objects on and off and let frames run, since the camera's pose is compared only after frames
 * have passed.
 */
namespace Holdout.Engine.Tests;

public class CameraRigBlenderTests : IDisposable
{
    private readonly TestRun _run = new();
    private readonly SceneObject _camera;
    private readonly SceneObject _startView;
    private readonly SceneObject _placementView;

    public CameraRigBlenderTests()
    {
        _camera = _run.Engine.CreateObject("Main Camera");
        _camera.AddComponent<Camera>();
        _camera.AddComponent<CameraRigBlender>();
        _placementView = Rig("Placement", new Vector3(0f, 10f, -6f), priority: 1);
        _startView = Rig("Start", new Vector3(0f, 20f, -20f), priority: 2);
    }

    private SceneObject Rig(string name, Vector3 position, int priority)
    {
        var rig = _run.Engine.CreateObject(name);
        rig.Position = position;
        rig.AddComponent<CameraRig>(r => r.Priority = priority);
        return rig;
    }

    [Fact]
    public void The_camera_starts_on_the_strongest_rig_and_blends_over_a_second_to_the_next()
    {
        _run.Frames(1);
        Assert.Equal(_startView.Position, _camera.Position);

        _startView.SetActive(false);
        _run.Seconds(0.5f);
        var halfway = _camera.Position;
        // Together 1.1 seconds have passed, just beyond the blend, so the position must match
        // exactly. The halfway range of 11 to 19, between heights 20 and 10, leaves the easing
        // curve open.
        _run.Seconds(0.6f);

        Assert.InRange(halfway.Y, 11f, 19f);
        Assert.Equal(_placementView.Position, _camera.Position);
    }

    [Fact]
    public void Among_equal_priorities_the_last_activated_rig_takes_over()
    {
        var endView = Rig("End", new Vector3(5f, 5f, 5f), priority: 2);
        // End is created last, so it has to be inactive before the first frame for Start to win
        // that frame.
        endView.SetActive(false);
        _run.Frames(1);
        Assert.Equal(_startView.Position, _camera.Position);

        endView.SetActive(true);
        _run.Seconds(1.2f);

        Assert.Equal(endView.Position, _camera.Position);
    }

    public void Dispose() => _run.Dispose();
}
