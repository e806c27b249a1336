using System.Diagnostics.CodeAnalysis;

namespace Holdout.Engine;

/// <summary>"Present" as the game means it: a reference that is set and not destroyed at the end of a frame.</summary>
public static class AliveExtensions
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? obj) => obj is not null && obj.IsAlive;
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is not null && component.IsAlive;
}
