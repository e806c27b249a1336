using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Game.Tests.Level.Fixtures;

/// <summary>Small state machines for the zombies and persons of the level tests, with no motion of their own.</summary>
public static class StateMachines
{
    public static readonly string[] Attacks = ["Punch", "Headbutt", "Kick", "Slam"];

    /// <summary>Walks until a trigger starts an attack; every attack trigger starts its attack again, the crawl flag leads to the crawl.</summary>
    public static AnimatorDefinition Zombie(float attackSeconds = 0.5f)
    {
        var definition = new AnimatorDefinition("Walk").AddState("Walk", 1f, loop: true).AddState("Crawl", 1f, loop: true);
        foreach (var attack in Attacks)
        {
            definition.AddState(attack, attackSeconds, loop: false).AddTransition(null, attack, TransitionCondition.OnTrigger(attack));
        }
        return definition.AddTransition(null, "Crawl", TransitionCondition.OnBool(BaseZombie.CrawlParameter, true));
    }

    /// <summary>Idle until the game starts; then sits down for a second and stays terrified.</summary>
    public static AnimatorDefinition Person() => new AnimatorDefinition("Idle")
        .AddState("Idle", 1f, loop: true)
        .AddState(BasePerson.SittingState, 1f, loop: false)
        .AddState(BasePerson.TerrifiedState, 1f, loop: true)
        .AddTransition("Idle", BasePerson.SittingState, TransitionCondition.OnTrigger(BasePerson.StartGameTrigger))
        .AddTransition(BasePerson.SittingState, BasePerson.TerrifiedState, TransitionCondition.AtEnd);

    /// <summary>Idle until the win trigger.</summary>
    public static AnimatorDefinition Student() => new AnimatorDefinition("Idle")
        .AddState("Idle", 1f, loop: true)
        .AddState("Cheer", 1f, loop: true)
        .AddTransition("Idle", "Cheer", TransitionCondition.OnTrigger(Game.Level.Student.WinTrigger));
}
