/*
 * Holds the shared colours as static fields and turns them, or a level item's own colour, into
 * materials. Furniture takes its colour through Of, gets a trim from Darker, and passes both to
 * Solid; see-through pieces such as the hint ghost and the ground markers go through Clear.
 * Particle looks read the colours directly, without a material. Solid and Clear build a new
 * material on each call, so a caller that wants several objects to share one must keep it and pass
 * it round.
 */
using Holdout.Content.LevelDescriptions;
using Holdout.Engine;

namespace Holdout.Content.Templates;

/// <summary>
/// Every colour of the level scenes: a bright classroom in daylight, furniture in saturated flat colours,
/// green comic zombies, cheerful students and glowing markers. The level files give the floor, walls and furniture.
/// </summary>
public static class Palette
{
    public static readonly Color Grass = Color.FromBytes(126, 190, 92);
    public static readonly Color GrassStripe = Color.FromBytes(104, 168, 78);
    public static readonly Color Path = Color.FromBytes(214, 198, 168);
    public static readonly Color Skirting = Color.FromBytes(140, 96, 64);
    public static readonly Color Shelf = Color.FromBytes(214, 160, 104);
    public static readonly Color TrayPanel = Color.FromBytes(72, 92, 130);
    public static readonly Color WallTop = Color.FromBytes(250, 246, 236);
    public static readonly Color FloorSeam = Color.FromBytes(170, 112, 66);
    public static readonly Color Tile = Color.FromBytes(255, 255, 255, 46);
    public static readonly Color Blackboard = Color.FromBytes(46, 84, 70);
    public static readonly Color Chalk = Color.FromBytes(240, 240, 230);
    public static readonly Color Crack = Color.FromBytes(60, 48, 44);

    public static readonly Color DoorWood = Color.FromBytes(168, 108, 62);
    public static readonly Color Frame = Color.FromBytes(250, 250, 250);
    public static readonly Color Gloom = Color.FromBytes(38, 44, 58);
    /// <summary>
    /// The fourth byte is alpha: 110 of 255 is about 0.43. The Shards burst keeps the hue but
    /// raises alpha to 0.9.
    /// </summary>
    public static readonly Color Glass = Color.FromBytes(170, 220, 255, 110);
    /// <summary>
    /// Alpha is 0, so drawn as stored with blending it adds nothing to the picture.
    /// </summary>
    public static readonly Color OpeningGlow = Color.FromBytes(255, 214, 64, 0);
    public static readonly Color LeftOpenEdge = Color.FromBytes(255, 40, 30);
    public static readonly Color Splinter = Color.FromBytes(196, 140, 86);
    /// <summary>
    /// The Dust burst starts at this colour and fades to the same colour at alpha 0.
    /// </summary>
    public static readonly Color Dust = Color.FromBytes(230, 220, 200);

    public static readonly Color Metal = Color.FromBytes(120, 128, 140);
    public static readonly Color Shadow = Color.FromBytes(40, 40, 48);
    public static readonly Color Paper = Color.FromBytes(250, 248, 240);
    /// <summary>
    /// Order matters: FurnitureModels.Materials appends these after colour, trim and metal, so
    /// entry i becomes material slot 3 + i, and the four fill slots 3 to 6. Reordering them
    /// recolours the parts that name those slots.
    /// </summary>
    public static readonly Color[] Books =
    [
        Color.FromBytes(230, 57, 70), Color.FromBytes(58, 134, 255), Color.FromBytes(246, 201, 69), Color.FromBytes(76, 185, 68),
    ];

    public static readonly Color ZombieSkin = Color.FromBytes(122, 186, 88);
    public static readonly Color ZombieShirt = Color.FromBytes(120, 96, 160);
    public static readonly Color ZombieTrousers = Color.FromBytes(70, 84, 110);
    public static readonly Color ZombieEye = Color.FromBytes(255, 240, 120);
    public static readonly Color Mouth = Color.FromBytes(90, 30, 40);

    public static readonly Color Skin = Color.FromBytes(255, 210, 170);
    public static readonly Color Hair = Color.FromBytes(92, 60, 40);
    public static readonly Color TeacherJacket = Color.FromBytes(70, 110, 150);
    public static readonly Color[] StudentShirts =
    [
        Color.FromBytes(255, 111, 174), Color.FromBytes(42, 157, 143), Color.FromBytes(244, 162, 97), Color.FromBytes(142, 92, 217),
    ];
    public static readonly Color Eye = Color.FromBytes(40, 36, 40);

    public static readonly Color CellMarker = Color.FromBytes(255, 214, 40);
    public static readonly Color HintGhost = Color.FromBytes(120, 230, 255, 120);
    public static readonly Color ValidGround = Color.FromBytes(80, 220, 120, 160);
    /// <summary>
    /// Ground markers are first drawn with this one; GroundChecker receives both materials. Equal
    /// alphas keep the two equally strong.
    /// </summary>
    public static readonly Color InvalidGround = Color.FromBytes(240, 80, 80, 160);
    public static readonly Color Icon = Color.FromBytes(255, 255, 255);
    public static readonly Color IconArrow = Color.FromBytes(255, 170, 40);
    public static readonly Color Alert = Color.FromBytes(235, 60, 60);
    /// <summary>
    /// The confetti burst uses the whole list as start colours, but its fade ends on the first
    /// entry at alpha 0, so changing that entry changes the end tint of every piece.
    /// </summary>
    public static readonly Color[] Confetti =
    [
        Color.FromBytes(255, 90, 95), Color.FromBytes(255, 209, 102), Color.FromBytes(6, 214, 160), Color.FromBytes(17, 138, 178), Color.FromBytes(239, 71, 111),
    ];

    public static readonly Color CaptionInk = Color.FromBytes(250, 250, 245);
    public static readonly Color CaptionShade = Color.FromBytes(60, 40, 90, 150);

    /// <summary>
    /// Carries over only red, green and blue.
    /// </summary>
    public static Color Of(RgbColor color) => Color.FromBytes(color.R, color.G, color.B);

    /// <summary>The same hue a little darker, for the parts of a model that sit in shade (legs, trims, panels).</summary>
    public static Color Darker(Color color, float amount = 0.25f) => new(color.R * (1f - amount), color.G * (1f - amount), color.B * (1f - amount), color.A);

    public static Material Solid(string name, Color color) => new(name, color);

    /// <summary>
    /// The flag only marks the material as transparent; how much shows through comes from the
    /// colour's alpha, such as 120 of 255 for HintGhost.
    /// </summary>
    public static Material Clear(string name, Color color) => new(name, color, isTransparent: true);
}
