using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels;
using Holdout.Content.Levels.Framing;
using Holdout.Engine;

namespace Holdout.Content.Editor;

/// <summary>Where the editor's view of a level shows its doors' and windows' gaps and its students on the screen, in pixels from the bottom left.</summary>
public sealed class EditorRoomView(LevelDescription level, ScreenInfo screen)
{
    private readonly RigView _view = new(LevelFraming.Edit(level, screen), screen);

    public ScreenRect Gap(int target) => Shown(LevelFraming.GapCorners(level.PlayArea, level.Targets[target]));

    public ScreenRect Figure(int student) => Shown(LevelFraming.FigureCorners(level.Students[student].At));

    /// <summary>The door or window whose gap is under <paramref name="point"/>, or -1.</summary>
    public int TargetAt(Vector2 point) => Enumerable.Range(0, level.Targets.Count).FirstOrDefault(i => Gap(i).Contains(point), -1);

    /// <summary>The student under <paramref name="point"/>, or -1.</summary>
    public int StudentAt(Vector2 point) => Enumerable.Range(0, level.Students.Count).FirstOrDefault(i => Figure(i).Contains(point), -1);

    private ScreenRect Shown(IEnumerable<Vector3> corners)
    {
        var shown = corners.Select(_view.ToScreen).ToList();
        return ScreenRect.FromCorners(new Vector2(shown.Min(p => p.X), shown.Min(p => p.Y)), new Vector2(shown.Max(p => p.X), shown.Max(p => p.Y)));
    }
}
