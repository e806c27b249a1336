using Holdout.Engine;

namespace Holdout.Game.Level;

/// <summary>
/// Spots the zombies' pressure beats from the level's state, frame by frame, for the screen to answer: a window or
/// door model starting to shake, a new alert marker, one wall crack fewer still to open. It only reads the level,
/// and starts over whenever another level's manager takes over.
/// </summary>
public sealed class PressureWatch
{
    private LevelManager? _level;
    private int _alerts;
    private int _cracksLeft;
    private bool _shaking;

    /// <summary>The beats since the last look; none on the first look at a level, which only takes its measure.</summary>
    public PressureBeat Look(LevelManager? level)
    {
        if (level is null) return Forget();
        if (level != _level)
        {
            _level = level;
            Measure(level);
            return PressureBeat.None;
        }

        var beats = PressureBeat.None;
        var alerts = level._alerts.Count;
        var cracksLeft = level.wallCracks.Count;
        var shaking = AnyModelShaking(level);
        if (shaking && !_shaking) beats |= PressureBeat.Shake;
        if (alerts > _alerts) beats |= PressureBeat.Alert;
        if (cracksLeft < _cracksLeft) beats |= PressureBeat.Crack;
        (_alerts, _cracksLeft, _shaking) = (alerts, cracksLeft, shaking);
        return beats;
    }

    private PressureBeat Forget()
    {
        _level = null;
        return PressureBeat.None;
    }

    private void Measure(LevelManager level) =>
        (_alerts, _cracksLeft, _shaking) = (level._alerts.Count, level.wallCracks.Count, AnyModelShaking(level));

    // Only the periodic sweep tweens a target's window or door model.
    private static bool AnyModelShaking(LevelManager level)
    {
        // By index: a foreach over the read-only list would box its enumerator twice a frame.
        var targets = level.Targets;
        for (var i = 0; i < targets.Count; i++)
        {
            if (targets[i]._model is { } model && level.Engine.Tweens.IsTweening(model.Object)) return true;
        }
        return false;
    }
}
