using Holdout.Content.Editor;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.Screens.Widgets;
using Holdout.Engine;

namespace Holdout.Content.Screens;

/// <summary>
/// The editor over the classroom being made: the verdict strip at the top, and in the lower part of the window the
/// line of what the tools act on, the last refusal and the tools in rows of four.
/// </summary>
public static class LevelEditorTemplate
{
    public const int ToolsPerRow = 4;
    public static readonly Vector2 Tool = new(124f, 56f);
    public const float ToolFont = InterfaceMetrics.SmallFont;
    public const float ToolGap = 8f;
    public const float LineFont = InterfaceMetrics.SmallFont;
    public const string SaveLabel = "Save";

    /// <summary>A refusal at a limit or a saved file's path can take three lines.</summary>
    public const int StatusLines = 3;

    /// <summary>Each tool's label and use, row by row from the top.</summary>
    public static readonly IReadOnlyList<(string Label, Action<LevelEditorScreen> Use)> Tools =
    [
        ("Cols -", s => s.Resize(-1, 0)), ("Cols +", s => s.Resize(1, 0)), ("Rows -", s => s.Resize(0, -1)), ("Rows +", s => s.Resize(0, 1)),
        ("Wall", s => s.NextWall()), ("Door +", s => s.AddTarget(TargetKind.Door)), ("Window +", s => s.AddTarget(TargetKind.Window)), ("Pick", s => s.NextTarget()),
        ("Remove", s => s.RemovePicked()), ("Kind", s => s.NextKind()), ("Colour", s => s.NextColourChoice()), ("Item +", s => s.AddItem()),
        ("Item -", s => s.RemoveLastItem()), ("Time -", s => s.ChangeTime(-LevelEditorScreen.TimeStep)), ("Time +", s => s.ChangeTime(LevelEditorScreen.TimeStep)), ("Undo", s => s.Undo()),
        ("Redo", s => s.Redo()), ("Test it", _ => LevelEditorScreen.Test()), (SaveLabel, s => s.Save()),
        ("Copy code", s => s.CopyCode()), ("Paste code", s => s.PasteCode()), ("Back", s => s.Back()),
    ];

    /// <summary>The keys that press a tool, as they undo and redo everywhere else on a desktop.</summary>
    public static readonly IReadOnlyDictionary<string, KeyPress[]> Keys = new Dictionary<string, KeyPress[]>
    {
        ["Undo"] = [new KeyPress(Key.Z, KeyModifiers.Control)],
        ["Redo"] = [new KeyPress(Key.Y, KeyModifiers.Control), new KeyPress(Key.Z, KeyModifiers.Control | KeyModifiers.Shift)],
    };

    public static void Build(SceneObject root)
    {
        var screen = ScreenRoot.Create<LevelEditorScreen>(root);
        screen.VerdictLabel = VerdictStrip(root);
        var rows = (Tools.Count + ToolsPerRow - 1) / ToolsPerRow;
        var toolsTop = InterfaceMetrics.Margin + rows * (Tool.Y + ToolGap);
        screen.StatusLabel = Line(root, "Status", toolsTop, StatusLines, InterfacePalette.Coin);
        screen.ChoicesLabel = Line(root, "Choices", toolsTop + LineHeight(StatusLines) + ToolGap, 3, InterfacePalette.Paper);
        foreach (var (tool, i) in Tools.Select((tool, i) => (tool, i))) AddTool(root, tool.Label, tool.Use, i, rows);
        var save = root.GetComponentsInChildren<Button>(includeInactive: true).Single(button => button.Object.Name == $"Tool {SaveLabel}");
        screen.SaveButton = save;
        screen.SaveLook = save.Object.AddComponent<CanvasGroup>();
    }

    private static TextLabel VerdictStrip(SceneObject root)
    {
        var strip = Elements.Shape(root, "Verdict", InterfacePalette.Badge, ImageShape.Circle);
        strip.Rect.Pin(RectLayout.Top, new Vector2(0f, -InterfaceMetrics.Margin - InterfaceMetrics.IconButton), new Vector2(InterfaceMetrics.CardWidth + 40f, 56f));
        return Elements.Label(strip.Object, "Label", LevelDescriptions.Editing.LevelVerdict.Checking.Text, InterfaceMetrics.SmallFont, InterfacePalette.Paper);
    }

    private static TextLabel Line(SceneObject root, string name, float fromBottom, int lines, Color color)
    {
        var backing = Elements.Shape(root, name, InterfacePalette.Badge);
        backing.Rect.Pin(RectLayout.Bottom, new Vector2(0f, fromBottom), new Vector2(ToolsPerRow * (Tool.X + ToolGap), LineHeight(lines)));
        return Elements.Label(backing.Object, "Label", "", LineFont, color);
    }

    private static float LineHeight(int lines) => lines * LineFont * 1.3f;

    private static void AddTool(SceneObject root, string label, Action<LevelEditorScreen> use, int index, int rows)
    {
        var (row, column) = (index / ToolsPerRow, index % ToolsPerRow);
        var button = Buttons.Labelled<EditorTool>(root, $"Tool {label}", label, InterfacePalette.Calm, Tool, ToolFont);
        var across = (column - (ToolsPerRow - 1) / 2f) * (Tool.X + ToolGap);
        var up = InterfaceMetrics.Margin + (rows - 1 - row) * (Tool.Y + ToolGap);
        button.Rect().Pin(RectLayout.Bottom, new Vector2(across, up), Tool);
        button.GetComponent<EditorTool>()!.Use = use;
        if (Keys.TryGetValue(label, out var presses)) Buttons.Shortcut(button, presses);
    }
}
