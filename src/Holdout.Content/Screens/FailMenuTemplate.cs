/*
 * Builds the level-failed card by letting the shared end-of-level template lay it out, then adding
 * shortcut keys and a line of text that is handed to the loss summary.
 */
using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens;

/// <summary>The level-failed menu, offering the level again.</summary>
public static class FailMenuTemplate
{
    public static readonly CardMessage Message = new("They broke in!", InterfacePalette.Retry.Shade, "Build a stronger barricade.", "Retry", InterfacePalette.Retry);

    public static void Build(SceneObject root)
    {
        // Comes first, because the lookups of the retry buttons and of "Card" below rely on what
        // it builds.
        LevelEndTemplate.Build<FailMenuScreen, Button_Retry>(root, Message);
        // R retries here as it restarts during play, beside Enter.
        foreach (var retry in root.GetComponentsInChildren<Button_Retry>(includeInactive: true))
            Buttons.Shortcut(retry.Object, new KeyPress(Key.Enter), new KeyPress(Key.R));
        var column = root.Find("Card")!.GetComponent<ColumnLayout>()!;
        SceneObject? line = null;
        // The label starts empty, and the callback has to have set the local by the time the
        // summary is configured, which dereferences it.
        column.AboveButton(() => line = column.Text("Text_LeftOpen", ""));
        root.AddComponent<Container_LossSummary>(summary => summary.openText = line!.Find("Label")!.GetComponent<TextLabel>());
    }
}
