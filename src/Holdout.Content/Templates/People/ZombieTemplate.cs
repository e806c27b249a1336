using Holdout.Engine;
using Holdout.Game.Level;

namespace Holdout.Content.Templates.People;

/// <summary>
/// A green, blocky, slightly comic zombie facing along its forward axis: a square head with yellow eyes and a crooked
/// mouth, arms held out in front, a torn shirt. It carries its state machine, a carried body and a box that meets the
/// wall zones, and falls freely once it has crawled in.
/// </summary>
public static class ZombieTemplate
{
    public static ObjectTemplate Create(AnimatorDefinition states)
    {
        var skin = Palette.Solid("Zombie Skin", Palette.ZombieSkin);
        var shirt = Palette.Solid("Zombie Shirt", Palette.ZombieShirt);
        var trousers = Palette.Solid("Zombie Trousers", Palette.ZombieTrousers);
        var eye = Palette.Solid("Zombie Eye", Palette.ZombieEye);
        var mouth = Palette.Solid("Zombie Mouth", Palette.Mouth);
        return new ObjectTemplate("Zombie", zombie =>
        {
            foreach (var (name, x) in new[] { (Figure.LegLeft, -0.26f), (Figure.LegRight, 0.26f) })
            {
                Figure.Joint(zombie, name, new Vector3(x, 0.85f, 0f),
                    [Parts.Box(new Vector3(0f, -0.42f, 0f), new Vector3(0.36f, 0.85f, 0.4f)), Parts.Box(new Vector3(0f, -0.8f, 0.08f), new Vector3(0.4f, 0.14f, 0.55f), 1)], trousers, skin);
            }
            var body = Figure.Joint(zombie, Figure.Body, new Vector3(0f, 0.85f, 0f),
                [Parts.Box(new Vector3(0f, 0.55f, 0f), new Vector3(1f, 1.1f, 0.6f)), Parts.Box(new Vector3(0.22f, 0.1f, 0.31f), new Vector3(0.3f, 0.22f, 0.02f), 1)], shirt, skin);
            Figure.Joint(body, Figure.Head, new Vector3(0f, 1.1f, 0f),
            [
                Parts.Box(new Vector3(0f, 0.4f, 0.02f), new Vector3(0.82f, 0.78f, 0.72f)),
                Parts.Box(new Vector3(-0.18f, 0.5f, 0.39f), new Vector3(0.2f, 0.16f, 0.04f), 1),
                Parts.Box(new Vector3(0.2f, 0.46f, 0.39f), new Vector3(0.14f, 0.2f, 0.04f), 1),
                Parts.Tilted(Parts.Box(new Vector3(0.02f, 0.2f, 0.39f), new Vector3(0.4f, 0.08f, 0.04f), 2), new Vector3(0f, 0f, -8f)),
                Parts.Box(new Vector3(-0.1f, 0.82f, -0.05f), new Vector3(0.5f, 0.1f, 0.5f), 3),
            ], skin, eye, mouth, trousers);
            foreach (var (name, x) in new[] { (Figure.ArmLeft, -0.64f), (Figure.ArmRight, 0.64f) })
            {
                Figure.Joint(body, name, new Vector3(x, 0.95f, 0f),
                    [Parts.Box(new Vector3(0f, -0.25f, 0f), new Vector3(0.3f, 0.5f, 0.32f), 1), Parts.Box(new Vector3(0f, -0.7f, 0f), new Vector3(0.26f, 0.45f, 0.28f))], skin, shirt);
            }
            Figure.Settle(zombie, ZombieStates.Rest);
            zombie.AddComponent<Animator>(a => a.Definition = states);
            Parts.CarriedBody(zombie);
            Parts.Volume(zombie, new Vector3(0f, 1.25f, 0f), new Vector3(1.2f, 2.5f, 0.8f), trigger: false);
            zombie.AddComponent<BaseZombie>();
        });
    }
}
