using Holdout.Engine;

namespace Holdout.Game.Behaviours;

/// <summary>Turns its object so that its forward axis points away from the game camera (labels stay readable).</summary>
public sealed class LookAt : Component
{
    public const string GameCameraName = "GameCam";

    public SceneObject? _target;

    protected override void OnStart()
    {
        var camera = Engine.FindByName(GameCameraName);
        if (camera is not null) _target = camera;
    }

    protected override void OnUpdate()
    {
        if (!_target.Exists()) return;
        var away = Object.Position - _target.Position;
        Object.LookAt(Object.Position + away, Vector3.UnitY);
    }
}
