namespace Holdout.Engine;

/// <summary>A set of physics layers, one bit per layer index of <see cref="PhysicsLayers"/>.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static readonly LayerMask Everything = new(uint.MaxValue);
    public static readonly LayerMask Nothing = new(0u);

    /// <summary>The mask of the named layers; the names go on the stack, as a ray cast every frame asks for one.</summary>
    public static LayerMask Of(params ReadOnlySpan<string> layers)
    {
        var bits = 0u;
        foreach (var layer in layers) bits |= 1u << PhysicsLayers.IndexOf(layer);
        return new LayerMask(bits);
    }

    public bool Includes(string layer) => (Bits & (1u << PhysicsLayers.IndexOf(layer))) != 0;
}
