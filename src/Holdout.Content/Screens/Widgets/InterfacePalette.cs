/*
 * Fixed colours the widget builders read when they make shapes, labels and buttons, set once when
 * the type is initialised. The plain colours come first, and the button styles at the end are
 * built partly from them.
 */
using Holdout.Engine;

namespace Holdout.Content.Screens.Widgets;

/// <summary>The interface's colours: bright, saturated buttons over a calm navy ink and cream cards.</summary>
public static class InterfacePalette
{
    public static readonly Color Ink = Color.FromBytes(43, 58, 85);
    public static readonly Color Paper = Color.White;
    public static readonly Color Card = Color.FromBytes(255, 249, 238);
    public static readonly Color CardEdge = Color.FromBytes(232, 214, 186);
    public static readonly Color Backdrop = Color.FromBytes(20, 28, 45, 150);
    /// <summary>
    /// Ink's red, green and blue at alpha 220 of 255, about 86 percent. The numbers are repeated
    /// rather than derived, so a change to Ink must also be made here and in HandShade.
    /// </summary>
    public static readonly Color Badge = Color.FromBytes(43, 58, 85, 220);
    public static readonly Color Coin = Color.FromBytes(255, 200, 61);
    public static readonly Color SwitchOn = Color.FromBytes(76, 195, 107);
    public static readonly Color SwitchOff = Color.FromBytes(196, 202, 212);
    public static readonly Color Hand = Color.White;
    public static readonly Color HandShade = Color.FromBytes(43, 58, 85, 90);
    public static readonly Color TutorialCircle = new(1f, 1f, 1f, 0f);
    public static readonly Color Track = Color.FromBytes(255, 255, 255, 60);
    public static readonly Color Alarm = Color.FromBytes(255, 214, 40);

    /// <summary>
    /// Static fields are initialised in textual order, so Paper and Ink must stay above the styles;
    /// moved below, they would still hold default values when read here, and the code would still
    /// compile.
    /// </summary>
    public static readonly ButtonStyle Play = new(Color.FromBytes(76, 195, 107), Color.FromBytes(46, 140, 74), Paper);
    public static readonly ButtonStyle Next = new(Color.FromBytes(255, 150, 60), Color.FromBytes(205, 104, 30), Paper);
    public static readonly ButtonStyle Retry = new(Color.FromBytes(240, 96, 86), Color.FromBytes(182, 58, 52), Paper);
    public static readonly ButtonStyle Calm = new(Color.FromBytes(86, 148, 240), Color.FromBytes(52, 100, 186), Paper);
    public static readonly ButtonStyle Round = new(Paper, Color.FromBytes(180, 190, 205), Ink);
    public static readonly ButtonStyle Debug = new(Color.FromBytes(150, 110, 220), Color.FromBytes(100, 70, 160), Paper);
}
