using Holdout.Content.Screens.Widgets;
using Holdout.Content.Layout;
using Holdout.Engine;
using Holdout.Game.Behaviours;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens;

/// <summary>
/// The overlay during play. It keeps the middle and the bottom of the window free for the classroom and the tray:
/// a red danger edge round the window, the header along the top with the level timer under the level display and "Paused" under it while the game stands still, the debug buttons under it on the left, and the tutorial hand, hidden until a tutorial
/// starts. Only the buttons take the pointer, so every other touch reaches the play area.
/// </summary>
public static class GameScreenTemplate
{
    public static void Build(SceneObject root)
    {
        var screen = ScreenRoot.Create<GameScreen>(root);
        // First, so the glow lies under every other part of the overlay.
        DangerEdgeDisplay.Add(root);
        screen.Image_TutorialCircle = TutorialCircle(root);
        screen.Image_TutorialHand = TutorialHand(root);
        screen.Container_Debug = DebugButtons(root);
        screen.Button_DebugAddMoney = Buttons.Labelled<Button_DebugAddMoney>(root, nameof(Button_DebugAddMoney), "+100", InterfacePalette.Debug, InterfaceMetrics.SmallButton, InterfaceMetrics.SmallFont);
        screen.Button_DebugAddMoney.Rect().Pin(RectLayout.TopLeft, new Vector2(InterfaceMetrics.Margin, -100f), InterfaceMetrics.SmallButton);
        (screen.Container_MoneyInfo, screen.Button_Settings) = Header.Add(root);
        // Esc during play opens the settings, as a desktop game's Esc pauses it; the settings' back button closes them.
        screen.Button_Settings.GetComponent<Button>()!.IsBackAction = true;
        CountdownDisplay.Add(root).AddComponent<CountdownPunch>();
        PausedDisplay.Add(root);
        TakeBackButtons(root);
    }

    /// <summary>
    /// Undo (Ctrl+Z, Backspace), restart (R) and hint (H) where <see cref="ScreenPlaces"/> keeps them for the window's
    /// shape, clear of the classroom; restart is the failure screen's retry. Undo and Restart light up when the level is
    /// a dead end.
    /// </summary>
    private static void TakeBackButtons(SceneObject screen)
    {
        var size = InterfaceMetrics.SmallButton;
        // The glows first, so that they lie under their buttons.
        var undoGlow = Glow(screen, ScreenPlaces.GlowOf(ScreenPlaces.Undo, "Image_UndoGlow", GlowRim));
        var restartGlow = Glow(screen, ScreenPlaces.GlowOf(ScreenPlaces.Restart, "Image_RestartGlow", GlowRim));
        var undo = Buttons.Labelled<Button_Undo>(screen, ScreenPlaces.Undo.Name, "Undo", InterfacePalette.Calm, size, InterfaceMetrics.SmallFont);
        ShapedPins.Follow(undo, ScreenPlaces.Undo);
        Buttons.Shortcut(undo, new KeyPress(Key.Z, KeyModifiers.Control), new KeyPress(Key.Backspace));
        var restart = Buttons.Labelled<Button_Retry>(screen, ScreenPlaces.Restart.Name, "Restart", InterfacePalette.Calm, size, InterfaceMetrics.SmallFont);
        ShapedPins.Follow(restart, ScreenPlaces.Restart);
        Buttons.Shortcut(restart, new KeyPress(Key.R));
        var hint = Buttons.Labelled<Button_Hint>(screen, ScreenPlaces.Hint.Name, "Hint", InterfacePalette.Play, size, InterfaceMetrics.SmallFont);
        ShapedPins.Follow(hint, ScreenPlaces.Hint);
        Buttons.Shortcut(hint, new KeyPress(Key.H));
        var message = DeadEndMessage(screen);
        screen.AddComponent<Container_PlacementAdvice>(advice =>
        {
            advice.deadEndMessage = message;
            advice.undoGlow = undoGlow;
            advice.restartGlow = restartGlow;
            advice.hintButton = hint.GetComponent<Button>();
            advice.hintGroup = hint.AddComponent<CanvasGroup>();
        });
    }

    /// <summary>How far a take-back button's glow reaches past it.</summary>
    private const float GlowRim = 8f;

    private static SceneObject Glow(SceneObject screen, ShapedPin pin)
    {
        var glow = Elements.Shape(screen, pin.Name, InterfacePalette.Alarm, ImageShape.RoundedRectangle, InterfaceMetrics.ButtonCorner);
        ShapedPins.Follow(glow.Object, pin);
        glow.Object.SetActive(false);
        return glow.Object;
    }

    /// <summary>The dead-end message, over the tray's part of the window (<see cref="ScreenPlaces.DeadEnd"/>).</summary>
    private static SceneObject DeadEndMessage(SceneObject screen)
    {
        var back = Elements.Shape(screen, ScreenPlaces.DeadEnd.Name, InterfacePalette.Badge, ImageShape.RoundedRectangle, InterfaceMetrics.CardCorner / 2f);
        ShapedPins.Follow(back.Object, ScreenPlaces.DeadEnd);
        Elements.Label(back.Object, "Label", Container_PlacementAdvice.DeadEndText, InterfaceMetrics.SmallFont, InterfacePalette.Paper);
        back.Object.SetActive(false);
        return back.Object;
    }

    private static SceneObject DebugButtons(SceneObject screen)
    {
        var size = InterfaceMetrics.SmallButton;
        var container = Elements.Node(screen, nameof(GameScreen.Container_Debug));
        container.Rect().Pin(RectLayout.TopLeft, new Vector2(InterfaceMetrics.Margin, -180f), new Vector2(size.X, 2f * size.Y + InterfaceMetrics.Gap));
        Buttons.Labelled<Button_DebugGameComplete>(container, nameof(Button_DebugGameComplete), "Win", InterfacePalette.Debug, size, InterfaceMetrics.SmallFont)
            .Rect().Pin(RectLayout.Top, Vector2.Zero, size);
        Buttons.Labelled<Button_DebugGameFail>(container, nameof(Button_DebugGameFail), "Lose", InterfacePalette.Debug, size, InterfaceMetrics.SmallFont)
            .Rect().Pin(RectLayout.Bottom, new Vector2(0f, InterfaceMetrics.ButtonDepth), size);
        container.AddComponent<DebugContainer>();
        return container;
    }

    /// <summary>Anchored at the middle, as the tutorial's moves are measured from there; clear until the rotation tutorial fades it in.</summary>
    private static Image TutorialCircle(SceneObject screen)
    {
        var circle = Elements.Shape(screen, nameof(GameScreen.Image_TutorialCircle), InterfacePalette.TutorialCircle, ImageShape.Circle);
        circle.Rect.Pin(RectLayout.Centre, Vector2.Zero, new Vector2(InterfaceMetrics.TutorialCircle));
        return circle;
    }

    /// <summary>
    /// A pointing hand drawn from rounded shapes that follow its rectangle, so the press animation squeezes all of it.
    /// Its pivot is the fingertip, which is the point the tutorial puts over an item.
    /// </summary>
    private static SceneObject TutorialHand(SceneObject screen)
    {
        var hand = Elements.Node(screen, nameof(GameScreen.Image_TutorialHand));
        var rect = hand.Rect().Pin(RectLayout.Centre, Vector2.Zero, InterfaceMetrics.TutorialHand);
        rect.Pivot = new Vector2(0.34f, 1f);
        // Every shade first, so the white parts join into one shape over them.
        foreach (var (layer, color, offset) in new[] { ("Shade", InterfacePalette.HandShade, new Vector2(4f, -4f)), ("", InterfacePalette.Hand, Vector2.Zero) })
        {
            foreach (var (name, shape, anchorMin, anchorMax) in HandParts)
            {
                var part = Elements.Shape(hand, name + layer, color, shape, corner: 26f).Rect;
                part.AnchorMin = anchorMin;
                part.AnchorMax = anchorMax;
                part.SizeDelta = Vector2.Zero;
                part.AnchoredPosition = offset;
            }
        }
        hand.SetActive(false);
        return hand;
    }

    private static readonly (string Name, ImageShape Shape, Vector2 AnchorMin, Vector2 AnchorMax)[] HandParts =
    [
        ("Finger", ImageShape.Circle, new(0.2f, 0.42f), new(0.48f, 1f)),
        ("Palm", ImageShape.RoundedRectangle, new(0.1f, 0f), new(0.92f, 0.6f)),
        ("Thumb", ImageShape.Circle, new(0f, 0.22f), new(0.3f, 0.5f)),
    ];
}
