using Holdout.Desktop.Drawing.Pictures;
using Holdout.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Desktop.Drawing.Scene;

/// <summary>Every live particle as a soft dot facing the camera, all in one batch, over the scene without writing depth.</summary>
internal sealed class ParticleDots(SpriteTextures pictures)
{
    public void Draw(SceneGraphics graphics, Camera3D camera)
    {
        Rlgl.DisableDepthMask();
        foreach (var system in graphics.ParticleSystems)
        {
            if (!system.IsActiveAndEnabled) continue;
            foreach (ref readonly var particle in system.Particles)
            {
                if (particle.Color.A <= 0f || particle.Size <= 0f) continue;
                DrawBillboard(camera, pictures.Particle, RaylibSpace.Point(particle.Position), particle.Size, ColorBytes.Of(particle.Color));
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }
}
