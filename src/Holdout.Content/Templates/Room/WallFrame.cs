using Holdout.Content.LevelDescriptions;
using Holdout.Engine;

namespace Holdout.Content.Templates.Room;

/// <summary>
/// The axes of one wall: "along" runs its length (x on the far wall, z on the side walls), "up" is the world height,
/// and "out" points away from the room, so that content placed on any wall is written once.
/// </summary>
public readonly record struct WallFrame(WallSide Side, float Line)
{
    public static WallFrame Of(PlayArea area, WallSide side) => new(side, area.WallLine(side));

    public Vector3 Outward => Side switch
    {
        WallSide.North => Vector3.UnitZ,
        WallSide.West => -Vector3.UnitX,
        _ => Vector3.UnitX,
    };

    /// <summary>The world direction of "along".</summary>
    public Vector3 Along => Side == WallSide.North ? Vector3.UnitX : Vector3.UnitZ;

    /// <summary>A rotation whose forward axis points into the room, as a target and a zombie facing the room need.</summary>
    public Quaternion FacingRoom => EulerAngles.ToQuaternion(new Vector3(0f, Side switch
    {
        WallSide.North => 180f,
        WallSide.West => 90f,
        _ => -90f,
    }, 0f));

    /// <summary>The world point at <paramref name="along"/>, <paramref name="up"/>, and <paramref name="outward"/> from the wall's inner face.</summary>
    public Vector3 Point(float along, float up, float outward)
    {
        var onLine = Side == WallSide.North ? new Vector3(along, up, Line) : new Vector3(Line, up, along);
        return onLine + Outward * outward;
    }

    /// <summary>A world box size from a size along the wall, up it and through it.</summary>
    public Vector3 Size(float along, float up, float through) => Side == WallSide.North ? new Vector3(along, up, through) : new Vector3(through, up, along);
}
