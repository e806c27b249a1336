using Holdout.Content.LevelDescriptions;
using Holdout.Content.Templates.Room;
using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Content.Levels;

/// <summary>Who is in the level: the zombies outside, facing the wall they come for, and the grown-ups and students inside, facing the camera.</summary>
public static class People
{
    /// <summary>The parent of the level's zombies; each waits, inactive, until the level brings them in.</summary>
    public static SceneObject Zombies(GameEngine engine, LevelDescription level, ObjectTemplate template, string name)
    {
        var parent = engine.CreateObject(name);
        foreach (var zombie in level.Zombies)
        {
            var side = level.PlayArea.WallBefore(zombie.At);
            var copy = engine.Instantiate(template, new Vector3(zombie.At.X, 0f, zombie.At.Z), WallFrame.Of(level.PlayArea, side).FacingRoom, parent);
            var component = copy.GetComponent<BaseZombie>()!;
            component.canEnter = zombie.CanEnter;
            // High enough to crawl over the top of the wall.
            component.startHeight = level.Room.Height + 0.2f;
            copy.SetActive(false);
        }
        return parent;
    }

    public static void Inside(GameEngine engine, LevelDescription level, LevelTemplates templates)
    {
        var towardCamera = EulerAngles.ToQuaternion(new Vector3(0f, 180f, 0f));
        foreach (var person in level.Persons)
        {
            var copy = engine.Instantiate(templates.Person, new Vector3(person.At.X, 0f, person.At.Z), towardCamera);
            copy.GetComponent<BasePerson>()!.turningRightSide = PersonStep.TurningRightSide(level.PlayArea, person.At.X, person.TurningRightSide);
        }
        for (var i = 0; i < level.Students.Count; i++)
        {
            var student = level.Students[i];
            engine.Instantiate(templates.Students[i % templates.Students.Count], new Vector3(student.At.X, 0f, student.At.Z), towardCamera);
        }
    }
}
