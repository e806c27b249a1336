using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>
/// A red glow round the edges of the game screen that deepens as the level's time runs out and flares on every
/// shake, alert and new wall crack, so the zombies' pressure reads as it builds. Clear until the level timer runs,
/// gone as soon as a win starts, held full through a break-in and gone once the level has ended. It only reads
/// the level and changes nothing in it.
/// </summary>
public sealed class Container_DangerEdge : Component
{
    /// <summary>The glow's strength when the time has run out, before any flare.</summary>
    public const float FullTimeStrength = 0.85f;

    /// <summary>How long a flare takes to fade away, in seconds.</summary>
    public const float FlareSeconds = 0.45f;

    public static readonly Color Glow = Color.FromBytes(210, 24, 24);

    private readonly PressureWatch _watch = new();
    private CanvasGroup _group = null!;
    private LevelManager? _level;
    private bool? _won;
    private bool _ended;
    private float _flare;

    /// <summary>The glow's strength now, from 0 (clear) to 1.</summary>
    public float Strength => _group.Opacity;

    protected override void OnCreate() => _group = GetComponent<CanvasGroup>()
        ?? throw new InvalidOperationException($"'{Name}' needs a canvas group beside the danger edge");

    protected override void OnStart()
    {
        TovraObserver.OnSimulationStarted.Subscribe(this, SimulationStarted);
        TovraObserver.OnGameComplete.Subscribe(this, LevelEnded);
        TovraObserver.OnGameFail.Subscribe(this, LevelEnded);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    /// <summary>The glow for the share of the level's time used, from 0 to 1: faint early, deepening towards the end.</summary>
    public static float ForTimeUsed(float used)
    {
        var clamped = Math.Clamp(used, 0f, 1f);
        return FullTimeStrength * clamped * MathF.Sqrt(clamped);
    }

    /// <summary>How high a beat makes the glow flare, over the glow for the time.</summary>
    public static float FlareOf(PressureBeat beats) =>
        (beats & (PressureBeat.Alert | PressureBeat.Crack)) != 0 ? 0.55f : beats != PressureBeat.None ? 0.3f : 0f;

    private void SimulationStarted() => _won = LevelManager.Instance?.IsLevelSuccess();

    private void LevelEnded() => _ended = true;

    private void Refresh()
    {
        var level = LevelManager.Instance;
        if (level != _level) StartOver(level);
        _flare = MathF.Max(MathF.Max(0f, _flare - Engine.Time.DeltaTime / FlareSeconds), FlareOf(_watch.Look(level)));
        _group.Opacity = StrengthIn(level);
    }

    private float StrengthIn(LevelManager? level)
    {
        if (_ended || _won == true || level is not { TimerStarted: true } || level.levelTime <= 0f) return 0f;
        if (_won == false) return 1f;
        return ForTimeUsed(1f - level.TimeLeft / level.levelTime) + _flare;
    }

    private void StartOver(LevelManager? level)
    {
        _level = level;
        _won = null;
        _ended = false;
        _flare = 0f;
    }
}
