/*
 * Builds the student as a tree of joints: the body hangs from the student, and the head and arms
 * hang from the body, so they follow when it hops. The joints come first and are then set to the
 * rest pose that the state machine's poses start from. The two faces hang from the student itself,
 * which keeps them out of the hop. The animator and the Student component go on last, the latter
 * taking the scared face.
 */
using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Level;

namespace Holdout.Content.Templates.People;

/// <summary>
/// A round, cheerful student: a ball of a body in a bright shirt under a big head with a smile. A sad face over the
/// head repeats the scared cry until the level ends; the happy face shows when the level is won. Both faces turn to
/// the game camera.
/// </summary>
public static class StudentTemplate
{
    public const string ScaredIndicatorName = "ScaredIndicator";
    /// <summary>
    /// The hair ball is centred at 1.2 + 0.78 = 1.98, so 2.9 lifts a face above the head.
    /// </summary>
    private const float FaceHeight = 2.9f;

    public static ObjectTemplate Create(AnimatorDefinition states, Color shirt, float scaredEverySeconds) => new("Student", student =>
    {
        var skin = Palette.Solid("Student Skin", Palette.Skin);
        // The hop motion uses the same BodyRestHeight, so the joint and the animation must share
        // it. A part's last number picks its material by position: none is the shirt, 1 the shoes.
        var body = Figure.Joint(student, Figure.Body, new Vector3(0f, StudentStates.BodyRestHeight, 0f),
        [
            Parts.Ball(new Vector3(0f, 0.65f, 0f), 1.2f),
            Parts.Ball(new Vector3(-0.25f, 0.08f, 0.05f), 0.36f, 1),
            Parts.Ball(new Vector3(0.25f, 0.08f, 0.05f), 0.36f, 1),
        ], Palette.Solid("Student Shirt", shirt), Palette.Solid("Student Shoes", Palette.Shadow));
        // Material order matters here too: skin, 1 hair, 2 eyes, 3 mouth.
        Figure.Joint(body, Figure.Head, new Vector3(0f, 1.2f, 0f),
        [
            Parts.Ball(new Vector3(0f, 0.5f, 0f), 1.05f),
            Parts.Ball(new Vector3(0f, 0.78f, -0.08f), 0.95f, 1),
            Parts.Ball(new Vector3(-0.2f, 0.52f, 0.47f), 0.13f, 2),
            Parts.Ball(new Vector3(0.2f, 0.52f, 0.47f), 0.13f, 2),
            Parts.Box(new Vector3(0f, 0.3f, 0.5f), new Vector3(0.3f, 0.06f, 0.04f), 3),
        ], skin, Palette.Solid("Student Hair", Palette.Hair), Palette.Solid("Student Eye", Palette.Eye), Palette.Solid("Student Mouth", Palette.Mouth));
        foreach (var (name, x) in new[] { (Figure.ArmLeft, -0.55f), (Figure.ArmRight, 0.55f) })
        {
            Figure.Joint(body, name, new Vector3(x, 0.9f, 0f), [Parts.Rod(new Vector3(0f, -0.3f, 0f), 0.22f, 0.6f), Parts.Ball(new Vector3(0f, -0.62f, 0f), 0.26f, 1)], Palette.Solid("Student Sleeve", shirt), skin);
        }
        Figure.Settle(student, StudentStates.Rest);

        var scared = Face(student, ScaredIndicatorName, "EmojiSad", 0.7f, new Vector3(0.55f, FaceHeight - 0.3f, 0f));
        scared.AddComponent<ActivateAfter>(a => a.activateAfterSeconds = scaredEverySeconds);
        // Starts hidden; one constant names both the object and its picture.
        Face(student, Student.HappyEmojiName, Student.HappyEmojiName, 1.1f, new Vector3(0f, FaceHeight, -0.2f)).SetActive(false);

        student.AddComponent<Animator>(a => a.Definition = states);
        student.AddComponent<Student>(s => s.scaredEmoji = scared);
    });

    /// <summary>
    /// The position is in the student's axes, measured from its origin and not from the head.
    /// </summary>
    private static SceneObject Face(SceneObject student, string name, string picture, float size, Vector3 localPosition)
    {
        var face = student.Engine.CreateObject(name, student);
        face.LocalPosition = localPosition;
        face.AddComponent<SpriteRenderer>(s =>
        {
            s.ImageName = picture;
            s.Size = new Vector2(size);
            s.Material = Palette.Clear(name, Color.White);
        });
        face.AddComponent<LookAt>();
        return face;
    }
}
