/*
 * Builds pose animations in three ways. Moves, turns and scalings give the runner a getter, a
 * setter and an end value; shakes and punches wrap a curve in an OffsetTween; the jump is a
 * ValueTween that mixes along JumpPath. Offset tweens write the captured start plus an offset, not
 * the current value plus an offset, so a move of the same property running beside them is
 * overwritten or overwrites them, whichever runs later in the frame.
 */
namespace Holdout.Engine;

/// <summary>Tweens of a scene object's pose, keyed on the object: killing or pausing the object's tweens reaches all of them.</summary>
public static class PoseTweens
{
    public static Tween MoveTo(this SceneObject obj, Vector3 position, float duration) =>
        obj.Engine.Tweens.To(obj, () => obj.Position, p => obj.Position = p, position, duration);

    public static Tween LocalMoveTo(this SceneObject obj, Vector3 localPosition, float duration) =>
        obj.Engine.Tweens.To(obj, () => obj.LocalPosition, p => obj.LocalPosition = p, localPosition, duration);

    /// <summary>
    /// Replaces X in the position as it stands at each write, so Y and Z set by others are kept.
    /// LocalMoveTo, LocalJumpTo and ShakePosition write the whole vector and would compete with it.
    /// </summary>
    public static Tween LocalMoveXTo(this SceneObject obj, float x, float duration) =>
        obj.Engine.Tweens.To(obj, () => obj.LocalPosition.X, v => obj.LocalPosition = obj.LocalPosition with { X = v }, x, duration);

    /// <summary>
    /// Run together with LocalMoveXTo under a different curve, this bends the path, since each axis
    /// follows its own progress.
    /// </summary>
    public static Tween LocalMoveYTo(this SceneObject obj, float y, float duration) =>
        obj.Engine.Tweens.To(obj, () => obj.LocalPosition.Y, v => obj.LocalPosition = obj.LocalPosition with { Y = v }, y, duration);

    /// <summary>Turns the world rotation to Euler angles in degrees, the shortest way.</summary>
    public static Tween RotateTo(this SceneObject obj, Vector3 eulerDegrees, float duration) =>
        obj.Engine.Tweens.To(obj, () => obj.Rotation, r => obj.Rotation = r, EulerAngles.ToQuaternion(eulerDegrees), duration);

    /// <summary>
    /// The angles become one quaternion at the call and the runner blends with Slerp, so whole
    /// turns are lost: from 0, an end of 350 degrees about one axis turns 10 degrees backwards, and
    /// 360 does not turn at all.
    /// </summary>
    public static Tween LocalRotateTo(this SceneObject obj, Vector3 eulerDegrees, float duration) =>
        obj.Engine.Tweens.To(obj, () => obj.LocalRotation, r => obj.LocalRotation = r, EulerAngles.ToQuaternion(eulerDegrees), duration);

    /// <summary>
    /// The end is the scale to reach, not a factor: an object at scale 2 given 1.5 shrinks.
    /// </summary>
    public static Tween ScaleTo(this SceneObject obj, Vector3 localScale, float duration) =>
        obj.Engine.Tweens.To(obj, () => obj.LocalScale, s => obj.LocalScale = s, localScale, duration);

    /// <summary>Shakes the local position (offsets in the parent's axes); see <see cref="ShakeCurve"/> for the path.</summary>
    public static Tween ShakePosition(this SceneObject obj, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f,
        bool snapping = false, bool fadeOut = true) =>
        obj.Engine.Tweens.Add(new OffsetTween<Vector3>(obj, () => obj.LocalPosition, p => obj.LocalPosition = p, duration,
            new ShakeCurve(duration, strength, vibrato, randomness, fadeOut, obj.Engine.Tweens.Random),
            snapping ? static (start, offset) => Vector3.Round(start + offset) : static (start, offset) => start + offset));

    /// <summary>Shakes the local rotation by Euler offsets in degrees.</summary>
    public static Tween ShakeRotation(this SceneObject obj, float duration, Vector3 strengthDegrees, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true) =>
        RotationOffset(obj, duration, new ShakeCurve(duration, strengthDegrees, vibrato, randomness, fadeOut, obj.Engine.Tweens.Random));

    /// <summary>Swings the local scale about its start; see <see cref="PunchCurve"/>.</summary>
    public static Tween PunchScale(this SceneObject obj, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        obj.Engine.Tweens.Add(new OffsetTween<Vector3>(obj, () => obj.LocalScale, s => obj.LocalScale = s, duration,
            new PunchCurve(punch, duration, vibrato, elasticity), static (start, offset) => start + offset));

    /// <summary>
    /// The duration goes to the curve as well as the tween, because the curve turns swings per
    /// second into a count. With 0.5 seconds and vibrato 10 there are 5 swings; a 30 degree punch
    /// first peaks at eased progress 0.05, at 30 × 0.95 = 28.5 degrees.
    /// </summary>
    public static Tween PunchRotation(this SceneObject obj, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        RotationOffset(obj, duration, new PunchCurve(punchDegrees, duration, vibrato, elasticity));

    /// <summary>Hops the local position to <paramref name="localPosition"/>; see <see cref="JumpPath"/>.</summary>
    public static Tween LocalJumpTo(this SceneObject obj, Vector3 localPosition, float power, int jumps, float duration) =>
        obj.Engine.Tweens.Add(new ValueTween<Vector3>(obj, () => obj.LocalPosition, p => obj.LocalPosition = p, localPosition, duration,
            JumpPath.Mix(power, jumps)));

    /// <summary>
    /// Shared by the rotation shake and punch. The offset stands on the right of the product, so it
    /// turns the object about its own axes before the start rotation applies. Multiplying the
    /// captured start keeps offsets from piling up over frames, and as the curves end at zero the
    /// object comes back to rest where it began.
    /// </summary>
    private static OffsetTween<Quaternion> RotationOffset(SceneObject obj, float duration, IOffsetCurve curve) =>
        obj.Engine.Tweens.Add(new OffsetTween<Quaternion>(obj, () => obj.LocalRotation, r => obj.LocalRotation = r, duration, curve,
            static (start, offset) => start * EulerAngles.ToQuaternion(offset)));
}
