namespace Holdout.Engine;

/// <summary>Sky box materials: a vertical gradient from the colour at the horizon to the colour overhead.</summary>
public static class SkyBox
{
    public const string TopColorProperty = "_TopColor";
    public const string HorizonColorProperty = "_HorizonColor";

    public static Material Create(string name, Color top, Color horizon)
    {
        var material = new Material(name, horizon);
        material.SetColor(TopColorProperty, top);
        material.SetColor(HorizonColorProperty, horizon);
        return material;
    }
}
