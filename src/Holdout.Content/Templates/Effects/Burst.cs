using Holdout.Engine;

namespace Holdout.Content.Templates.Effects;

/// <summary>A one-shot particle effect: it plays when its object is activated and switches the object off when its last particle dies.</summary>
public static class Burst
{
    public static SceneObject Create(SceneObject parent, string name, Vector3 localPosition, BurstLook look)
    {
        var burst = parent.Engine.CreateObject(name, parent);
        burst.LocalPosition = localPosition;
        Play(burst, look);
        burst.SetActive(false);
        return burst;
    }

    public static ParticleSystem Play(SceneObject obj, BurstLook look) =>
        obj.AddComponent<ParticleSystem>(p =>
        {
            p.Duration = 0.3f;
            p.MaxParticles = look.Count;
            p.Bursts.Add(new ParticleBurst(0f, look.Count));
            p.StartLifetime = look.Lifetime;
            p.StartSpeed = look.Speed;
            p.StartSize = look.Size;
            p.SpreadAngle = look.Spread;
            p.GravityModifier = look.Gravity;
            p.StartColors.AddRange(look.Colors);
            if (look.FadeOut) p.EndColor = look.Colors[0].WithAlpha(0f);
        });
}
