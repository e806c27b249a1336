namespace Holdout.Content.Templates.Furniture;

/// <summary>Where the legs of a seat or a top stand: the four corners of a rectangle around its centre.</summary>
public static class FurnitureLegs
{
    public static IEnumerable<(float X, float Z)> Corners(float halfWidth, float halfDepth)
    {
        yield return (-halfWidth, -halfDepth);
        yield return (halfWidth, -halfDepth);
        yield return (-halfWidth, halfDepth);
        yield return (halfWidth, halfDepth);
    }
}
