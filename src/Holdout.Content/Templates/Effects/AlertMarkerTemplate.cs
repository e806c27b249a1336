using Holdout.Engine;

namespace Holdout.Content.Templates.Effects;

/// <summary>The marker over an item the zombies are about to tear away: a red exclamation mark on a white badge.</summary>
public static class AlertMarkerTemplate
{
    public const string Name = "AlertMarker";

    public static ObjectTemplate Create()
    {
        var mesh = new Mesh("Alert Marker",
        [
            Parts.Ball(Vector3.Zero, 1.3f, 1),
            Parts.Box(new Vector3(0f, 0.14f, -0.62f), new Vector3(0.22f, 0.6f, 0.1f)),
            Parts.Box(new Vector3(0f, -0.34f, -0.62f), new Vector3(0.22f, 0.2f, 0.1f)),
        ]);
        var materials = new[] { Palette.Solid("Alert", Palette.Alert), Palette.Solid("Alert Badge", Palette.Paper) };
        return new ObjectTemplate(Name, marker => marker.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Materials.AddRange(materials);
        }));
    }
}
