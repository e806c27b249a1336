using Holdout.Engine;

namespace Holdout.Content.Templates;

/// <summary>The few ways the models are put together: primitives placed by centre and size, and objects that draw them.</summary>
public static class Parts
{
    public static MeshPart Box(Vector3 centre, Vector3 size, int material = 0) => new(Primitive.Box, centre, size, material);

    public static MeshPart Ball(Vector3 centre, float diameter, int material = 0) => new(Primitive.Sphere, centre, new Vector3(diameter), material);

    /// <summary>A cylinder standing along y.</summary>
    public static MeshPart Rod(Vector3 centre, float diameter, float length, int material = 0) => new(Primitive.Cylinder, centre, new Vector3(diameter, length, diameter), material);

    public static MeshPart Tilted(MeshPart part, Vector3 degrees) => part with { Rotation = EulerAngles.ToQuaternion(degrees) };

    /// <summary>A child object drawing <paramref name="parts"/> with <paramref name="materials"/>, by index.</summary>
    public static SceneObject Model(SceneObject parent, string name, IReadOnlyList<MeshPart> parts, params Material[] materials)
    {
        var model = parent.Engine.CreateObject(name, parent);
        Draw(model, name, parts, materials);
        return model;
    }

    public static MeshRenderer Draw(SceneObject obj, string name, IReadOnlyList<MeshPart> parts, params Material[] materials) =>
        obj.AddComponent<MeshRenderer>(renderer =>
        {
            renderer.Mesh = new Mesh(name, parts);
            renderer.Materials.AddRange(materials);
        });

    /// <summary>A box collider over a volume given by its centre and size in the object's space.</summary>
    public static BoxCollider Volume(SceneObject obj, Vector3 centre, Vector3 size, bool trigger) =>
        obj.AddComponent<BoxCollider>(c =>
        {
            c.Center = centre;
            c.Size = size;
            c.IsTrigger = trigger;
        });

    /// <summary>A body the code carries around: kinematic, without gravity, until the simulation lets it fall.</summary>
    public static RigidBody CarriedBody(SceneObject obj) =>
        obj.AddComponent<RigidBody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
        });
}
