using Holdout.Engine;

namespace Holdout.Content.Templates.Furniture;

/// <summary>The turn badge over an item waiting in the tray: a white disc with a curved orange arrow, tilted toward the camera.</summary>
public static class RotateIcon
{
    public const float TiltDegrees = 35f;
    private const int ArcSegments = 9;
    private const float Radius = 0.42f;

    public static SceneObject Create(SceneObject item, Vector3 localPosition)
    {
        var icon = item.Engine.CreateObject(FurnitureItem.RotateIconName, item);
        icon.LocalPosition = localPosition;
        icon.EulerAnglesDegrees = new Vector3(TiltDegrees, 0f, 0f);
        Parts.Draw(icon, "Rotate Icon", Shape(), Palette.Solid("Icon", Palette.Icon), Palette.Solid("Icon Arrow", Palette.IconArrow));
        icon.SetActive(false);
        return icon;
    }

    private static List<MeshPart> Shape()
    {
        var parts = new List<MeshPart> { Parts.Tilted(Parts.Rod(Vector3.Zero, 1.25f, 0.06f), new Vector3(90f, 0f, 0f)) };
        // Three quarters of a circle, then the arrow's head where it ends.
        for (var i = 0; i < ArcSegments; i++)
        {
            var angle = MathF.PI * 1.5f * i / (ArcSegments - 1);
            var centre = new Vector3(Radius * MathF.Cos(angle), Radius * MathF.Sin(angle), -0.05f);
            parts.Add(Parts.Tilted(Parts.Box(centre, new Vector3(0.1f, 0.2f, 0.05f), 1), new Vector3(0f, 0f, angle * 180f / MathF.PI)));
        }
        parts.Add(Parts.Tilted(Parts.Box(new Vector3(0.02f, -Radius, -0.05f), new Vector3(0.26f, 0.26f, 0.05f), 1), new Vector3(0f, 0f, 45f)));
        return parts;
    }
}
