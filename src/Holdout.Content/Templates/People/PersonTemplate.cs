using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Content.Templates.People;

/// <summary>
/// A grown-up of the classroom, the teacher: a rounded figure in a blue jacket with arms and legs on joints, whose
/// materials dissolve away when the person flees.
/// </summary>
public static class PersonTemplate
{
    public static ObjectTemplate Create(AnimatorDefinition states) => new("Person", person =>
    {
        // Every copy fades on its own, so every copy has its own materials.
        var skin = Dissolving("Person Skin", Palette.Skin);
        var jacket = Dissolving("Person Jacket", Palette.TeacherJacket);
        var hair = Dissolving("Person Hair", Palette.Hair);
        var trousers = Dissolving("Person Trousers", Palette.ZombieTrousers);
        foreach (var (name, x) in new[] { (Figure.LegLeft, -0.22f), (Figure.LegRight, 0.22f) })
        {
            Figure.Joint(person, name, new Vector3(x, 0.9f, 0f), [Parts.Rod(new Vector3(0f, -0.45f, 0f), 0.34f, 0.9f)], trousers);
        }
        var body = Figure.Joint(person, Figure.Body, new Vector3(0f, 0.9f, 0f),
            [Parts.Rod(new Vector3(0f, 0.55f, 0f), 0.95f, 1.1f), Parts.Ball(new Vector3(0f, 1.1f, 0f), 0.95f)], jacket);
        Figure.Joint(body, Figure.Head, new Vector3(0f, 1.35f, 0f),
        [
            Parts.Ball(new Vector3(0f, 0.4f, 0f), 0.8f),
            Parts.Ball(new Vector3(0f, 0.62f, -0.06f), 0.78f, 1),
            Parts.Ball(new Vector3(-0.15f, 0.42f, 0.36f), 0.1f, 2),
            Parts.Ball(new Vector3(0.15f, 0.42f, 0.36f), 0.1f, 2),
        ], skin, hair, Dissolving("Person Eye", Palette.Eye));
        foreach (var (name, x) in new[] { (Figure.ArmLeft, -0.55f), (Figure.ArmRight, 0.55f) })
        {
            Figure.Joint(body, name, new Vector3(x, 1.05f, 0f), [Parts.Rod(new Vector3(0f, -0.4f, 0f), 0.24f, 0.8f), Parts.Ball(new Vector3(0f, -0.85f, 0f), 0.26f, 1)], jacket, skin);
        }
        Figure.Settle(person, PersonStates.Rest);
        person.AddComponent<Animator>(a => a.Definition = states);
        person.AddComponent<BasePerson>();
    });

    private static Material Dissolving(string name, Color color)
    {
        var material = Palette.Solid(name, color);
        material.SetFloat(BasePerson.DissolveProperty, 0f);
        return material;
    }
}
