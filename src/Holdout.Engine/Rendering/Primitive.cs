namespace Holdout.Engine;

/// <summary>
/// The unit shapes meshes are built from, all centred on their origin: a 1 x 1 x 1 box, a 1 x 1 plane in x and z
/// facing +y, a sphere and a cylinder (along y) of diameter 1 and height 1.
/// </summary>
public enum Primitive
{
    Box,
    Plane,
    Sphere,
    Cylinder,
}
