namespace Holdout.Engine;

public static class InterfaceObjectExtensions
{
    /// <summary>The object's interface rectangle, added on first use, so screens built in code need no extra step.</summary>
    public static InterfaceRect Rect(this SceneObject obj) => obj.GetComponent<InterfaceRect>() ?? obj.AddComponent<InterfaceRect>();
}
