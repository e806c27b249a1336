/*
 * Stays in the engine's light list from creation to destruction, even while disabled; the first
 * active one serves as sun.
 */
namespace Holdout.Engine;

/// <summary>Sunlight: parallel rays along the object's forward axis.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    /// <summary>
    /// Read afresh each time, so it follows the object's rotation.
    /// </summary>
    public Vector3 Direction => Object.Forward;

    protected override void OnCreate() => Engine.Graphics.Lights.Add(this);
    protected override void OnDestroy() => Engine.Graphics.Lights.Remove(this);
}
