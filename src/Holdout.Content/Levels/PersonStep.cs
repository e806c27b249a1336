using Holdout.Content.LevelDescriptions;
using Holdout.Content.Templates.Room;
using Holdout.Game.Level;

namespace Holdout.Content.Levels;

/// <summary>
/// The side a grown-up steps to when the zombies come: the side its level asks for, unless that step would carry it
/// through a side wall, in which case it steps the other way, into the room.
/// </summary>
public static class PersonStep
{
    /// <summary>Half the width of a grown-up, arms included.</summary>
    public const float HalfWidth = 0.7f;

    public static bool TurningRightSide(PlayArea area, float x, bool asked) => Inside(area, Landing(x, asked)) || !Inside(area, Landing(x, !asked)) ? asked : !asked;

    /// <summary>Where along x a grown-up standing at <paramref name="x"/> ends its step.</summary>
    public static float Landing(float x, bool turningRightSide) => x + (turningRightSide ? BasePerson.StepDistance : -BasePerson.StepDistance);

    /// <summary>Whether a grown-up at <paramref name="x"/> stands clear of both side walls.</summary>
    public static bool Inside(PlayArea area, float x)
    {
        var clearance = ClassroomShell.WallThickness / 2f + HalfWidth;
        return x >= area.WallLine(WallSide.West) + clearance && x <= area.WallLine(WallSide.East) - clearance;
    }
}
