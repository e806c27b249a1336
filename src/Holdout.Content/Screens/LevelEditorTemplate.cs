using Holdout.Content.Editor;
using Holdout.Content.Layout;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.Screens.Widgets;
using Holdout.Engine;

namespace Holdout.Content.Screens;

/// <summary>
/// The editor over the classroom being made: the verdict strip, a tab for each page of tools (the room, its doors and
/// windows, the tray, the students), the shown page's tools, the actions that stay (Undo, Redo, Test it, Save, the
/// codes and Back), what the tools act on and the last refusal, each where <see cref="ScreenPlaces"/> pins it for the
/// window's shape; a frame marks the picked door, window or student in the room, and another the tool the keys are on.
/// </summary>
public static class LevelEditorTemplate
{
    public const string SaveLabel = "Save";

    public const float MarkThickness = 5f;

    /// <summary>Each page's name and its tools' labels and uses, in the order of their slots.</summary>
    public static readonly IReadOnlyList<(string Name, IReadOnlyList<(string Label, Action<LevelEditorScreen> Use)> Tools)> Pages =
    [
        ("Room", [
            ("Cols -", s => s.Resize(-1, 0)), ("Cols +", s => s.Resize(1, 0)), ("Rows -", s => s.Resize(0, -1)), ("Rows +", s => s.Resize(0, 1)),
            ("Time -", s => s.ChangeTime(-LevelEditorScreen.TimeStep)), ("Time +", s => s.ChangeTime(LevelEditorScreen.TimeStep)),
        ]),
        ("Doors", [
            ("Pick", s => s.NextTarget()), ("Wall", s => s.NextWall()), ("Door +", s => s.AddTarget(TargetKind.Door)), ("Window +", s => s.AddTarget(TargetKind.Window)),
            ("Move -", s => s.ChangePicked(t => t with { At = t.At - 1 })), ("Move +", s => s.ChangePicked(t => t with { At = t.At + 1 })),
            ("Narrower", s => s.ChangePicked(t => t with { Width = t.Width - 1 })), ("Wider", s => s.ChangePicked(t => t with { Width = t.Width + 1 })),
            ("Shorter", s => s.ChangePicked(t => t with { Height = t.Height - 1 })), ("Taller", s => s.ChangePicked(t => t with { Height = t.Height + 1 })),
            ("Lower", s => s.ChangePicked(t => t with { Bottom = t.Bottom - 1 })), ("Raise", s => s.ChangePicked(t => t with { Bottom = t.Bottom + 1 })),
            ("Split", s => s.SplitPicked()), ("Remove", s => s.RemovePicked()),
        ]),
        ("Tray", [
            ("Pick", s => s.NextItem()), ("Kind", s => s.NextKind()), ("Colour", s => s.NextColourChoice()), ("Item +", s => s.AddItem()),
            ("Earlier", s => s.MovePickedItem(-1)), ("Later", s => s.MovePickedItem(1)), ("Remove", s => s.RemovePickedItem()),
        ]),
        ("Students", [
            ("Pick", s => s.NextStudent()), ("Add", s => s.AddStudent()),
            ("Left", s => s.MovePickedStudent(-1, 0)), ("Right", s => s.MovePickedStudent(1, 0)),
            ("Up", s => s.MovePickedStudent(0, 1)), ("Down", s => s.MovePickedStudent(0, -1)), ("Remove", s => s.RemovePickedStudent()),
        ]),
    ];

    /// <summary>The tools every page keeps, in their places' order.</summary>
    public static readonly IReadOnlyList<(string Label, Action<LevelEditorScreen> Use)> Actions =
    [
        ("Undo", s => s.Undo()), ("Redo", s => s.Redo()), ("Test it", _ => LevelEditorScreen.Test()), (SaveLabel, s => s.Save()),
        ("Copy code", s => s.CopyCode()), ("Paste code", s => s.PasteCode()), ("Back", _ => LevelEditorScreen.Back()),
    ];

    /// <summary>The keys that press a tool, as they undo and redo everywhere else on a desktop.</summary>
    public static readonly IReadOnlyDictionary<string, KeyPress[]> Keys = new Dictionary<string, KeyPress[]>
    {
        ["Undo"] = [new KeyPress(Key.Z, KeyModifiers.Control)],
        ["Redo"] = [new KeyPress(Key.Y, KeyModifiers.Control), new KeyPress(Key.Z, KeyModifiers.Control | KeyModifiers.Shift)],
    };

    /// <summary>The name of a page's tool, which is also its object's: "Tool Doors Wider".</summary>
    public static string ToolName(string page, string label) => $"Tool {page} {label}";

    public static void Build(SceneObject root)
    {
        var screen = ScreenRoot.Create<LevelEditorScreen>(root);
        // Kept while a test play is on, so that the maker comes back to the page, the wall, the kind and the picks they left.
        screen.keepCached = true;
        screen.PickedMark = Frame(root, "Picked", InterfacePalette.Coin);
        screen.VerdictLabel = Line(root, ScreenPlaces.EditorVerdict, InterfacePalette.Paper);
        screen.StatusLabel = Line(root, ScreenPlaces.EditorStatus, InterfacePalette.Coin);
        screen.ChoicesLabel = Line(root, ScreenPlaces.EditorChoices, InterfacePalette.Paper);
        var tabs = new List<EditorControl>();
        var pages = new List<(SceneObject Page, IReadOnlyList<EditorControl> Tools)>();
        foreach (var ((name, tools), index) in Pages.Select((page, i) => (page, i)))
        {
            var page = index;
            tabs.Add(Tool(root, $"Tab {name}", name, ScreenPlaces.EditorTab(index), s => s.ShowPage(page)));
            var holder = Elements.Node(root, $"Page {name}");
            holder.Rect().Stretch();
            pages.Add((holder, [.. tools.Select((tool, slot) => Tool(holder, ToolName(name, tool.Label), tool.Label, ScreenPlaces.EditorSlot(slot), tool.Use))]));
        }
        var actions = Actions.Select((tool, i) => Tool(root, $"Tool {tool.Label}", tool.Label, ScreenPlaces.EditorAction(i), tool.Use)).ToList();
        screen.Tabs = tabs;
        screen.Pages = pages;
        screen.Actions = actions;
        screen.TabMark = Frame(root, "Tab mark", InterfacePalette.Paper);
        screen.FocusMark = Frame(root, "Focus", InterfacePalette.Coin);
        var save = actions.Single(action => action.Button.Object.Name == $"Tool {SaveLabel}").Button;
        screen.SaveButton = save;
        screen.SaveLook = save.Object.AddComponent<CanvasGroup>();
    }

    private static TextLabel Line(SceneObject root, ShapedPin pin, Color color)
    {
        var backing = Elements.Shape(root, pin.Name, InterfacePalette.Badge);
        ShapedPins.Follow(backing.Object, pin);
        return Elements.Label(backing.Object, "Label", "", ScreenPlaces.EditorFont, color);
    }

    private static EditorControl Tool(SceneObject parent, string name, string label, ShapedPin pin, Action<LevelEditorScreen> use)
    {
        // A sign stays on the line of its word ("Window +"), in a cell that takes the word alone.
        var shown = label.Replace(" +", "\u00A0+", StringComparison.Ordinal).Replace(" -", "\u00A0-", StringComparison.Ordinal);
        var button = Buttons.Labelled<EditorTool>(parent, name, shown, InterfacePalette.Calm, pin.Portrait.Size, ScreenPlaces.EditorFont);
        ShapedPins.Follow(button, pin);
        button.GetComponent<EditorTool>()!.Use = use;
        if (Keys.TryGetValue(label, out var presses)) Buttons.Shortcut(button, presses);
        return new EditorControl(button.GetComponent<Button>()!, pin);
    }

    /// <summary>An outline of four bars that lets the pointer through, put round whatever it marks by <see cref="EditorMark"/>.</summary>
    private static EditorMark Frame(SceneObject root, string name, Color color)
    {
        var frame = Elements.Node(root, name);
        Bar(frame, "Left", new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(MarkThickness, 0f), color);
        Bar(frame, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(MarkThickness, 0f), color);
        Bar(frame, "Bottom", new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, MarkThickness), color);
        Bar(frame, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, MarkThickness), color);
        frame.SetActive(false);
        return frame.AddComponent<EditorMark>();
    }

    /// <summary>One side of a frame: along the edge from <paramref name="from"/> to <paramref name="to"/> of its parent, inside it.</summary>
    private static void Bar(SceneObject frame, string name, Vector2 from, Vector2 to, Vector2 thickness, Color color)
    {
        var rect = Elements.Shape(frame, name, color, ImageShape.Rectangle).Rect;
        rect.AnchorMin = from;
        rect.AnchorMax = to;
        rect.Pivot = (from + to) / 2f;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = thickness;
    }
}
