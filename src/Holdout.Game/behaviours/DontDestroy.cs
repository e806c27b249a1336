using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Behaviours;

/// <summary>Keeps the first object that carries it alive across scene loads; every later one removes itself.</summary>
public sealed class DontDestroy : Component
{
    private static readonly RunStatic<bool> Created = new();

    /// <summary>Set once per run by the first survivor and never cleared, so a start-up scene loaded again cannot bring a second root.</summary>
    public static bool created { get => Created.Value; set => Created.Value = value; }

    protected override void OnCreate()
    {
        if (created)
        {
            Object.Destroy();
            return;
        }
        Engine.MarkPersistent(Object);
        created = true;
    }
}
