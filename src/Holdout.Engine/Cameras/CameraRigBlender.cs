namespace Holdout.Engine;

/// <summary>
/// Moves its object's camera to the active rig after every frame's updates. It jumps to the first rig it sees
/// and glides to each later one over <see cref="BlendSeconds"/>, easing in and out, while the rig may itself move.
/// </summary>
public sealed class CameraRigBlender : Component
{
    public const float DefaultBlendSeconds = 1f;

    private CameraRig? _rig;
    private Vector3 _fromPosition;
    private Quaternion _fromRotation;
    private float _fromFieldOfView;
    private float _elapsed;

    public float BlendSeconds { get; set; } = DefaultBlendSeconds;

    public bool IsBlending => _rig is not null && _elapsed < BlendSeconds;

    protected override void OnLateUpdate()
    {
        var rig = Engine.Graphics.ActiveRig;
        if (rig is null) return;
        var camera = GetComponent<Camera>();
        if (rig != _rig)
        {
            _elapsed = _rig is null ? BlendSeconds : 0f;
            _rig = rig;
            _fromPosition = Object.Position;
            _fromRotation = Object.Rotation;
            _fromFieldOfView = camera?.FieldOfView ?? rig.FieldOfView;
        }
        else
        {
            _elapsed += Engine.Time.DeltaTime;
        }

        var t = BlendSeconds <= 0f ? 1f : SmoothStep(Math.Clamp(_elapsed / BlendSeconds, 0f, 1f));
        Object.Position = Vector3.Lerp(_fromPosition, rig.Object.Position, t);
        Object.Rotation = Quaternion.Slerp(_fromRotation, rig.Object.Rotation, t);
        if (camera is not null) camera.FieldOfView = _fromFieldOfView + (rig.FieldOfView - _fromFieldOfView) * t;
    }

    private static float SmoothStep(float t) => t * t * (3f - 2f * t);
}
