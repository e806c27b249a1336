namespace Holdout.Engine;

/// <summary>An offset from a value's start that begins and ends at zero: the path of a shake or a punch.</summary>
internal interface IOffsetCurve
{
    /// <summary>Called once, when the tween reads its start values; restart loops replay the same path.</summary>
    void Prepare();

    Vector3 At(float progress);
}
