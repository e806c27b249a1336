using Holdout.Engine;

namespace Holdout.Content.StartUp;

/// <summary>The four daylight skies the scenes take in turn: clear morning, bright noon, warm afternoon and soft evening.</summary>
public static class SkyMaterials
{
    public static Material[] Create() =>
    [
        SkyBox.Create("Sky Morning", Color.FromBytes(110, 170, 235), Color.FromBytes(205, 230, 250)),
        SkyBox.Create("Sky Noon", Color.FromBytes(70, 150, 235), Color.FromBytes(185, 222, 252)),
        SkyBox.Create("Sky Afternoon", Color.FromBytes(120, 160, 225), Color.FromBytes(250, 220, 185)),
        SkyBox.Create("Sky Evening", Color.FromBytes(105, 120, 200), Color.FromBytes(250, 190, 170)),
    ];
}
