/*
 * Runs every factory in the constructor and keeps the results in get-only properties, so code
 * handed the same instance copies from the same templates, as People.Inside does for grown-ups and
 * students.
 */
using Holdout.Content.Sounds;
using Holdout.Content.Templates;
using Holdout.Content.Templates.Effects;
using Holdout.Content.Templates.People;
using Holdout.Content.Templates.Room;
using Holdout.Engine;

namespace Holdout.Content.Levels;

/// <summary>The object templates and state machines every level scene shares, made once for the build.</summary>
public sealed class LevelTemplates
{
    /// <summary>Seconds between a student's scared cries; each student cries at its own pace.</summary>
    private const float FirstScaredSeconds = 5f;

    public LevelTemplates(SoundBank sounds)
    {
        Zombie = ZombieTemplate.Create(ZombieStates.Create());
        Person = PersonTemplate.Create(PersonStates.Create());
        var studentStates = StudentStates.Create();
        // One state machine set serves all shirts; only shirt and cry interval differ: 5 s for the
        // first, 6 s for the second. ToArray runs the lazy query once, so later reads don't create
        // new templates.
        Students = Palette.StudentShirts.Select((shirt, i) => StudentTemplate.Create(studentStates, shirt, FirstScaredSeconds + i)).ToArray();
        AlertMarker = AlertMarkerTemplate.Create();
        Confetti = ConfettiTemplate.Create(sounds[SoundKeys.ConfettiBlast]);
        // Qualified because the property GridTile hides the type of that name here.
        GridTile = Templates.Room.GridTile.Create();
        CellMarker = Templates.Room.GridTile.CellMarker();
        HintGhost = HintGhostTemplate.Create();
    }

    public ObjectTemplate Zombie { get; }
    public ObjectTemplate Person { get; }
    /// <summary>
    /// In shirt order; People.Inside picks by student index modulo Count, so shirts repeat and an
    /// empty list would throw.
    /// </summary>
    public IReadOnlyList<ObjectTemplate> Students { get; }
    public ObjectTemplate AlertMarker { get; }
    public ObjectTemplate Confetti { get; }
    public ObjectTemplate GridTile { get; }
    public ObjectTemplate CellMarker { get; }
    public ObjectTemplate HintGhost { get; }
}
