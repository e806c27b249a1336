using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Content.Templates.People;

/// <summary>A student's state machine: trembling while the zombies are outside, and jumping for joy with both arms up once the level is won.</summary>
public static class StudentStates
{
    public const string Scared = "Scared";
    public const string Cheer = "Cheer";
    public const float BodyRestHeight = 0f;

    public static readonly IReadOnlyDictionary<string, Vector3> Rest = new Dictionary<string, Vector3>
    {
        [Figure.Head] = Vector3.Zero,
        [Figure.ArmLeft] = new(0f, 0f, -25f),
        [Figure.ArmRight] = new(0f, 0f, 25f),
    };

    public static AnimatorDefinition Create() => new AnimatorDefinition(Scared)
        .AddState(Scared, 0.3f, loop: true, Figure.Pose(Rest, (Figure.Head, new Vector3(0f, 0f, 6f)), (Figure.ArmLeft, new Vector3(-40f, 0f, -30f))))
        .AddState(Cheer, 0.5f, loop: true, new CombinedMotion(
            new HopMotion(Figure.Body, BodyRestHeight, 0.45f),
            Figure.Pose(Rest, (Figure.ArmLeft, new Vector3(0f, 0f, -160f)), (Figure.ArmRight, new Vector3(0f, 0f, 160f)))))
        .AddTransition(Scared, Cheer, TransitionCondition.OnTrigger(Student.WinTrigger));
}
