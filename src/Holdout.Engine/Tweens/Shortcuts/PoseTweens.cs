/*
 * Starts tweens that write a scene object's position, rotation or scale, by two routes. Moves,
 * turns and scalings to an end value go through the runner's general tween with a getter and a
 * setter. Shakes, punches and jumps take a body from the runner, start it on the object, give it
 * its settings and launch it last, since the body reads its start values and prepares its curve
 * from those settings once it begins to play.
 */
namespace Holdout.Engine;

/// <summary>Tweens of a scene object's pose, keyed on the object: killing or pausing the object's tweens reaches all of them.</summary>
public static class PoseTweens
{
    public static Tween MoveTo(this SceneObject obj, Vector3 position, float duration) =>
        obj.Engine.Tweens.To(obj, static o => o.Position, static (o, p) => o.Position = p, position, duration);

    public static Tween LocalMoveTo(this SceneObject obj, Vector3 localPosition, float duration) =>
        obj.Engine.Tweens.To(obj, static o => o.LocalPosition, static (o, p) => o.LocalPosition = p, localPosition, duration);

    /// <summary>
    /// Keeps Y and Z as they are at the moment of each write, so X and Y tweens can run together on
    /// one object.
    /// </summary>
    public static Tween LocalMoveXTo(this SceneObject obj, float x, float duration) =>
        obj.Engine.Tweens.To(obj, static o => o.LocalPosition.X, static (o, v) => o.LocalPosition = o.LocalPosition with { X = v }, x, duration);

    public static Tween LocalMoveYTo(this SceneObject obj, float y, float duration) =>
        obj.Engine.Tweens.To(obj, static o => o.LocalPosition.Y, static (o, v) => o.LocalPosition = o.LocalPosition with { Y = v }, y, duration);

    /// <summary>Turns the world rotation to Euler angles in degrees, the shortest way.</summary>
    public static Tween RotateTo(this SceneObject obj, Vector3 eulerDegrees, float duration) =>
        obj.Engine.Tweens.To(obj, static o => o.Rotation, static (o, r) => o.Rotation = r, EulerAngles.ToQuaternion(eulerDegrees), duration);

    /// <summary>
    /// The end angles become one orientation before the tween starts, so whole turns are lost: 360
    /// degrees about an axis is the same end as 0.
    /// </summary>
    public static Tween LocalRotateTo(this SceneObject obj, Vector3 eulerDegrees, float duration) =>
        obj.Engine.Tweens.To(obj, static o => o.LocalRotation, static (o, r) => o.LocalRotation = r, EulerAngles.ToQuaternion(eulerDegrees), duration);

    public static Tween ScaleTo(this SceneObject obj, Vector3 localScale, float duration) =>
        obj.Engine.Tweens.To(obj, static o => o.LocalScale, static (o, s) => o.LocalScale = s, localScale, duration);

    /// <summary>Shakes the local position (offsets in the parent's axes); see <see cref="ShakeCurve"/> for the path.</summary>
    public static Tween ShakePosition(this SceneObject obj, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f,
        bool snapping = false, bool fadeOut = true)
    {
        var body = obj.Engine.Tweens.Take<OffsetTween<Vector3, ShakeCurve>>();
        // Snapping rounds the sum rather than the offset, so the position itself lands on whole
        // units: a start of 1.4 with an offset of 0.3 is written as 2.
        body.Start(obj, static o => o.LocalPosition, static (o, p) => o.LocalPosition = p, duration,
            snapping ? static (start, offset) => Vector3.Round(start + offset) : static (start, offset) => start + offset);
        // The curve stays with its body between uses, so every setting is given anew here. The
        // duration must match the body's, because it fixes the number of points: 0.5 seconds at a
        // vibrato of 10 makes 5.
        body.Curve.Set(duration, strength, vibrato, randomness, fadeOut, obj.Engine.Tweens.Random);
        return obj.Engine.Tweens.Launch(body);
    }

    /// <summary>Shakes the local rotation by Euler offsets in degrees.</summary>
    public static Tween ShakeRotation(this SceneObject obj, float duration, Vector3 strengthDegrees, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true)
    {
        var body = RotationOffset<ShakeCurve>(obj, duration);
        body.Curve.Set(duration, strengthDegrees, vibrato, randomness, fadeOut, obj.Engine.Tweens.Random);
        return obj.Engine.Tweens.Launch(body);
    }

    /// <summary>Swings the local scale about its start; see <see cref="PunchCurve"/>.</summary>
    public static Tween PunchScale(this SceneObject obj, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var body = obj.Engine.Tweens.Take<OffsetTween<Vector3, PunchCurve>>();
        body.Start(obj, static o => o.LocalScale, static (o, s) => o.LocalScale = s, duration, static (start, offset) => start + offset);
        // With the default vibrato, 0.3 seconds gives 3 swings; the first peaks at a twelfth of
        // the eased progress, at 11/12 of the punch. The default ease runs fast at first, so the
        // early swings are quicker than the late ones.
        body.Curve.Set(punch, duration, vibrato, elasticity);
        return obj.Engine.Tweens.Launch(body);
    }

    public static Tween PunchRotation(this SceneObject obj, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var body = RotationOffset<PunchCurve>(obj, duration);
        body.Curve.Set(punchDegrees, duration, vibrato, elasticity);
        return obj.Engine.Tweens.Launch(body);
    }

    /// <summary>Hops the local position to <paramref name="localPosition"/>; see <see cref="JumpTween"/>.</summary>
    public static Tween LocalJumpTo(this SceneObject obj, Vector3 localPosition, float power, int jumps, float duration)
    {
        var body = obj.Engine.Tweens.Take<JumpTween>();
        // A jump takes its settings in the start call and has no curve to set. With a power of 2
        // and 2 jumps, an eased progress of 0.25 is halfway through the first hop and lifts y by
        // 2; at progress 1 the lift is zero, so the object lands on the end.
        body.Start(obj, localPosition, power, jumps, duration);
        return obj.Engine.Tweens.Launch(body);
    }

    /// <summary>
    /// Returns a body that is started but not launched, with its curve still to be set: the caller
    /// must do both, in that order.
    /// </summary>
    private static OffsetTween<Quaternion, TCurve> RotationOffset<TCurve>(SceneObject obj, float duration) where TCurve : IOffsetCurve, new()
    {
        var body = obj.Engine.Tweens.Take<OffsetTween<Quaternion, TCurve>>();
        // The offset multiplies on the right, so it turns the object about its own axes as they
        // stood at the start, not the parent's. A zero offset gives the start rotation back, which
        // is how the curve's end restores it.
        body.Start(obj, static o => o.LocalRotation, static (o, r) => o.LocalRotation = r, duration,
            static (start, offset) => start * EulerAngles.ToQuaternion(offset));
        return body;
    }
}
