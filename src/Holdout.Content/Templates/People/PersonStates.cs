using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Content.Templates.People;

/// <summary>
/// The state machine of a grown-up in the room: idle until the game starts, then "Sitting" (a crouch as the zombies
/// are seen), and "Terrified" with the hands up, trembling, until the person fades away.
/// </summary>
public static class PersonStates
{
    public const string Idle = "Idle";

    public static readonly IReadOnlyDictionary<string, Vector3> Rest = new Dictionary<string, Vector3>
    {
        [Figure.Body] = Vector3.Zero,
        [Figure.Head] = Vector3.Zero,
        [Figure.ArmLeft] = new(0f, 0f, -8f),
        [Figure.ArmRight] = new(0f, 0f, 8f),
        [Figure.LegLeft] = Vector3.Zero,
        [Figure.LegRight] = Vector3.Zero,
    };

    public static AnimatorDefinition Create() => new AnimatorDefinition(Idle)
        .AddState(Idle, 2f, loop: true, Figure.Pose(Rest, (Figure.Head, new Vector3(0f, 12f, 0f)), (Figure.ArmRight, new Vector3(-20f, 0f, 8f))))
        .AddState(BasePerson.SittingState, 1.2f, loop: false, Figure.Pose(Rest,
            (Figure.LegLeft, new Vector3(-60f, 0f, 0f)), (Figure.LegRight, new Vector3(-60f, 0f, 0f)), (Figure.Body, new Vector3(15f, 0f, 0f)), (Figure.Head, new Vector3(-15f, 0f, 0f))))
        .AddState(BasePerson.TerrifiedState, 0.4f, loop: true, Figure.Pose(Rest,
            (Figure.ArmLeft, new Vector3(-170f, 0f, -20f)), (Figure.ArmRight, new Vector3(-170f, 0f, 20f)), (Figure.Head, new Vector3(-10f, 0f, 6f))))
        .AddTransition(Idle, BasePerson.SittingState, TransitionCondition.OnTrigger(BasePerson.StartGameTrigger))
        .AddTransition(BasePerson.SittingState, BasePerson.TerrifiedState, TransitionCondition.AtEnd);
}
