using Holdout.Content.Layout;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Content.LevelDescriptions.Editing.Edits;
using Holdout.Content.LevelDescriptions.Rules;
using Holdout.Content.LevelDescriptions.Sharing;
using Holdout.Engine;
using Holdout.Game.Lifecycle;
using Holdout.Game.Screens;

namespace Holdout.Content.Editor;

/// <summary>
/// The editor over the classroom being made: the checker's verdict on a strip, a page of tools at a time (the room,
/// its doors and windows, the tray, the students) under their tabs, the actions every page keeps, a line of what the
/// tools act on and the last refusal. Each tool makes one edit through the stage, which shows the changed level; the
/// verdict is read off the live checker every frame and never waited for. The picked door, window or student is
/// framed in the room, and a tap on one in the room picks it. The keys reach every tool: the arrows move a focus over the controls shown, Enter presses the
/// one it is on, Tab and Shift+Tab turn the pages (the gamepad's d-pad, A and shoulders, through the same keys).
/// </summary>
public sealed class LevelEditorScreen : ImmediateScreen
{
    public static readonly Id Screen = new("LevelEditor");

    /// <summary>The walls a door or window can stand on, in the order the wall tool steps through them.</summary>
    public static readonly IReadOnlyList<WallSide> Walls = [WallSide.North, WallSide.West, WallSide.East];

    public const int TimeStep = 10;

    public TextLabel? VerdictLabel { get; set; }
    public TextLabel? ChoicesLabel { get; set; }
    public TextLabel? StatusLabel { get; set; }

    /// <summary>Open only while the level as it stands has been won in a test play.</summary>
    public Button? SaveButton { get; set; }

    /// <summary>Dims the Save button while it is closed.</summary>
    public CanvasGroup? SaveLook { get; set; }

    public const float ClosedOpacity = 0.45f;

    public IReadOnlyList<EditorControl> Tabs { get; set; } = [];

    /// <summary>Each page's holder, shown only while it is the page, and its tools.</summary>
    public IReadOnlyList<(SceneObject Page, IReadOnlyList<EditorControl> Tools)> Pages { get; set; } = [];

    public IReadOnlyList<EditorControl> Actions { get; set; } = [];

    public EditorMark? PickedMark { get; set; }
    public EditorMark? TabMark { get; set; }
    public EditorMark? FocusMark { get; set; }

    public const int RoomPage = 0;
    public const int DoorsPage = 1;
    public const int TrayPage = 2;
    public const int StudentsPage = 3;

    private int _page;
    private int _wall;
    private int _picked;
    private int _shape;
    private int _colour;
    private int _item;
    private int _student;
    private int? _focus;
    private (int Version, int Page, int Picked, int Width, int Height)? _marked;

    public override void OnSetup() { }

    protected override void OnEnable()
    {
        Engine.Keyboard.Listen(this, ListenerLifetime.UntilDisabled, Take);
        Engine.Touch.Listen(this, ListenerLifetime.UntilDisabled, new PointerListeners(Tap: PickAt));
    }

    public override void OnPush(Data? data)
    {
        Say(Stage.TestResult);
        ShowPage(_page);
        base.OnPush(data);
    }

    public int Page => _page;

    public WallSide Wall => Walls[_wall];

    /// <summary>The door or window the door tools act on, or -1 when the level has none.</summary>
    public int Picked => Level.Targets.Count == 0 ? -1 : Math.Min(_picked, Level.Targets.Count - 1);

    /// <summary>The tray item the tray tools act on; a level's tray is never empty.</summary>
    public int PickedItem => Math.Min(_item, Level.Items.Count - 1);

    /// <summary>The student the student tools act on, or -1 when the classroom has none.</summary>
    public int PickedStudent => Level.Students.Count == 0 ? -1 : Math.Min(_student, Level.Students.Count - 1);

    /// <summary>The control the keys' focus is on, or null until an arrow key has been pressed.</summary>
    public Button? Focused => _focus is { } focus ? Focusable()[focus].Button : null;

    public FurnitureShape NextShape => EditorPalette.Shapes[_shape];

    public RgbColor NextColour => EditorPalette.Colors[_colour];

    public void ShowPage(int page)
    {
        _page = page;
        foreach (var (holder, i) in Pages.Select((p, i) => (p.Page, i))) holder.SetActive(i == page);
        if (page < Tabs.Count) TabMark?.Around(Tabs[page].Pin);
        _focus = _focus is null ? null : Math.Min(_focus.Value, Focusable().Count - 1);
        _marked = null;
    }

    public void Resize(int columns, int rows) => Made(new SetGridSize(Level.PlayArea.Columns + columns, Level.PlayArea.Rows + rows));

    public void NextWall() => Step(ref _wall, Walls.Count);

    /// <summary>Puts a door or window of one cell at the first place along the chosen wall that takes it, and picks it.</summary>
    public void AddTarget(TargetKind kind)
    {
        var longest = Math.Max(Level.PlayArea.Columns, Level.PlayArea.Rows);
        string? refusal = null;
        for (var at = 0; at < longest; at++)
        {
            var shape = kind == TargetKind.Door ? TargetShape.Door(Wall, at) : TargetShape.Window(Wall, at);
            refusal = Stage.Make(new AddTarget(shape));
            if (refusal is null)
            {
                _picked = Level.Targets.Count - 1;
                break;
            }
        }
        Say(refusal);
    }

    public void NextTarget() => Step(ref _picked, Math.Max(1, Level.Targets.Count));

    /// <summary>Reshapes the picked door or window in one edit: moved along its wall, resized, raised or lowered.</summary>
    public void ChangePicked(Func<TargetShape, TargetShape> change)
    {
        if (Picked < 0) Say("there is no door or window to change");
        else Made(new ChangeTarget(Picked, change(TargetShape.Of(Level.Targets[Picked]))));
    }

    /// <summary>Makes the picked door a double door or the picked window a split one, or joins it back into one opening.</summary>
    public void SplitPicked()
    {
        if (Picked < 0) Say("there is no door or window to split");
        else if (TargetShape.Of(Level.Targets[Picked]) is { Width: 1 }) Say($"{DraftLevel.Describe(Level.Targets[Picked])} is one cell wide: make it wider to split it");
        else ChangePicked(shape => shape with { Split = !shape.Split });
    }

    public void RemovePicked()
    {
        if (Picked < 0) Say("there is no door or window to remove");
        else Made(new RemoveTarget(Picked));
    }

    public void NextKind() => Step(ref _shape, EditorPalette.Shapes.Count);

    public void NextColourChoice() => Step(ref _colour, EditorPalette.Colors.Count);

    public void NextItem() => Step(ref _item, Level.Items.Count);

    /// <summary>Puts the chosen kind and colour at the end of the tray and picks it.</summary>
    public void AddItem()
    {
        if (Made(new AddItem(NextShape, NextColour))) _item = Level.Items.Count - 1;
    }

    public void RemovePickedItem() => Made(new RemoveItem(PickedItem));

    /// <summary>Moves the picked item one place earlier or later in the tray, the order the player is handed them in; it stays picked.</summary>
    public void MovePickedItem(int step)
    {
        var to = PickedItem + step;
        if (to < 0) Say("the picked item is the tray's first already");
        else if (to >= Level.Items.Count) Say("the picked item is the tray's last already");
        else if (Made(new MoveItem(PickedItem, to))) _item = to;
    }

    public void NextStudent() => Step(ref _student, Math.Max(1, Level.Students.Count));

    /// <summary>Puts a student in the middle of the room's front and picks them.</summary>
    public void AddStudent()
    {
        var area = Level.PlayArea;
        var middle = (area.XBoundary.Low + area.XBoundary.High) / 2f;
        if (Made(new AddStudent(DraftLevel.InFront(area, new FloorPoint(middle, area.ZBoundary.Low))))) _student = Level.Students.Count - 1;
    }

    public void RemovePickedStudent()
    {
        if (PickedStudent < 0) Say("there is no student to send out");
        else Made(new RemoveStudent(PickedStudent));
    }

    /// <summary>Moves the picked student a cell across the room or nearer to or away from the grid, as far as students may stand.</summary>
    public void MovePickedStudent(int across, int towardGrid)
    {
        if (PickedStudent < 0)
        {
            Say("there is no student to move");
            return;
        }
        var area = Level.PlayArea;
        var at = Level.Students[PickedStudent].At;
        var to = DraftLevel.InFront(area, new FloorPoint(at.X + across * area.CellSize, at.Z + towardGrid * area.CellSize));
        if (to == at) Say("the student can go no farther that way: students stand in front of the grid");
        else Made(new MoveStudent(PickedStudent, to));
    }

    public void ChangeTime(int seconds) => Made(new SetLevelTime((int)Level.Timings.LevelTime + seconds));

    public static void Test() => Stage.Test();

    public void Save() => Say(Stage.Save());

    public void CopyCode() => Say(Stage.CopyCode());

    public void PasteCode() => Say(Stage.PasteCode());

    public void Undo() => Say(Stage.Undo() ? null : "nothing to undo");

    public void Redo() => Say(Stage.Redo() ? null : "nothing to redo");

    /// <summary>Leaves the editor for the main menu over the player's own level, as a retry shows it.</summary>
    public static void Back() => TovraLevel.BackToPlayersLevel();

    protected override void OnUpdate()
    {
        if (VerdictLabel is not null) VerdictLabel.Text = Stage.Verdict.Current.Text;
        if (ChoicesLabel is not null) ChoicesLabel.Text = Choices();
        var saveOpen = Stage.Editor.Won is not null;
        if (SaveButton is not null) SaveButton.Interactable = saveOpen;
        if (SaveLook is not null) SaveLook.Opacity = saveOpen ? 1f : ClosedOpacity;
        MarkPicked();
        if (_focus is { } focus) FocusMark?.Around(Focusable()[focus].Pin);
        else FocusMark?.Hide();
    }

    /// <summary>The keys' handler: the arrows move the focus, Enter presses the focused control, Tab and Shift+Tab turn the pages.</summary>
    public bool Take(KeyPress press)
    {
        switch (press)
        {
            case { Key: Key.Tab, Modifiers: KeyModifiers.None }:
                ShowPage((_page + 1) % Pages.Count);
                return true;
            case { Key: Key.Tab, Modifiers: KeyModifiers.Shift }:
                ShowPage((_page + Pages.Count - 1) % Pages.Count);
                return true;
            case { Key: Key.Enter, Modifiers: KeyModifiers.None } when Focused is { } focused:
                if (focused.Interactable) focused.Click.Invoke();
                return true;
            case { Modifiers: KeyModifiers.None } when Arrow(press.Key) is { } direction:
                MoveFocus(direction);
                return true;
            default:
                return false;
        }
    }

    private static Vector2? Arrow(Key key) => key switch
    {
        Key.Left => new Vector2(-1f, 0f),
        Key.Right => new Vector2(1f, 0f),
        Key.Up => new Vector2(0f, 1f),
        Key.Down => new Vector2(0f, -1f),
        _ => null,
    };

    // The first arrow shows the focus on the page's first tool; the next ones move it.
    private void MoveFocus(Vector2 direction)
    {
        var controls = Focusable();
        if (_focus is not { } from)
        {
            _focus = Tabs.Count;
            return;
        }
        _focus = FocusStep.Toward([.. controls.Select(control => control.Pin.On(Engine.Screen))], from, direction);
    }

    /// <summary>The controls shown now, in the order the focus first meets them: the tabs, the page's tools, the actions.</summary>
    private IReadOnlyList<EditorControl> Focusable() => [.. Tabs, .. Pages.Count == 0 ? [] : Pages[_page].Tools, .. Actions];

    /// <summary>Frames the picked door or window on the doors page, and the picked student on the students page, as the editor's view shows them.</summary>
    private void MarkPicked()
    {
        if (PickedMark is null) return;
        var screen = Engine.Screen;
        var picked = _page == DoorsPage ? Picked : _page == StudentsPage ? PickedStudent : -1;
        var key = (Stage.Editor.Version, _page, picked, screen.Width, screen.Height);
        if (key == _marked && !GameManager.GameHasStarted) return;
        _marked = key;
        if (picked < 0 || GameManager.GameHasStarted) PickedMark.Hide();
        else
        {
            var room = new EditorRoomView(Level, screen);
            PickedMark.Around(_page == DoorsPage ? room.Gap(picked) : room.Figure(picked));
        }
    }

    /// <summary>A tap on a door's or window's gap in the room picks it, and on a student picks them, turning to their page.</summary>
    private void PickAt(Finger finger)
    {
        if (finger.IsOverInterface || GameManager.GameHasStarted) return;
        var room = new EditorRoomView(Level, Engine.Screen);
        if (room.TargetAt(finger.ScreenPosition) is var target and >= 0)
        {
            _picked = target;
            ShowPage(DoorsPage);
        }
        else if (room.StudentAt(finger.ScreenPosition) is var student and >= 0)
        {
            _student = student;
            ShowPage(StudentsPage);
        }
    }

    private string Choices()
    {
        var area = Level.PlayArea;
        return _page switch
        {
            DoorsPage => $"adds on the {TargetRules.WallName(Wall)}\n" + (Picked < 0 ? "picked: none" : Shape(Level.Targets[Picked])),
            TrayPage => $"adds a {CodePalette.Furniture[_colour].Name} {LookName(NextShape.Look)}\n"
                + $"picked: item {PickedItem + 1} of {Level.Items.Count}\na {ItemName(Level.Items[PickedItem])}",
            StudentsPage => $"{Count(Level.Students.Count, "student", "students")} in front of the grid\n"
                + $"picked: {(PickedStudent < 0 ? "none" : $"student {PickedStudent + 1}")}",
            _ => $"{area.Columns} x {area.Rows} cells, {(int)Level.Timings.LevelTime} s\n"
                + $"{Count(Level.Targets.Count, "door or window", "doors and windows")}\n{Count(Level.Items.Count, "item", "items")} in the tray",
        };
    }

    private static string Count(int count, string one, string many) => $"{count} {(count == 1 ? one : many)}";

    /// <summary>The picked door or window in two lines: which it is, and where and how large.</summary>
    private static string Shape(Target target)
    {
        var shape = TargetShape.Of(target);
        var split = !shape.Split ? "" : target.Kind == TargetKind.Door ? "double " : "split ";
        return $"picked: {split}{DraftLevel.KindName(target.Kind)}, {TargetRules.WallName(target.Wall)}\n"
            + $"at {shape.At + 1}, {shape.Width} wide x {shape.Height} high, bottom {shape.Bottom}";
    }

    private static string ItemName(Item item) => $"{CodePalette.Furniture.FirstOrDefault(c => c.Color == item.Color).Name ?? "coloured"} {LookName(item.Look)}";

    private static string LookName(FurnitureLook look) => look.ToString().ToLowerInvariant();

    /// <summary>Makes <paramref name="edit"/>, says why not when it is refused, and whether it was made.</summary>
    private bool Made(LevelEdit edit)
    {
        var refusal = Stage.Make(edit);
        Say(refusal);
        return refusal is null;
    }

    private void Say(string? line)
    {
        if (StatusLabel is null) return;
        StatusLabel.Text = line ?? "";
        // The line's backing shows only while it has something to say.
        StatusLabel.Object.Parent?.SetActive(line is not null);
    }

    private static void Step(ref int index, int count) => index = (index + 1) % count;

    private static LevelDescription Level => Stage.Editor.Level;

    private static EditorStage Stage =>
        EditorStage.Instance ?? throw new InvalidOperationException("[LevelEditorScreen] the editor needs EditorStage in the start-up scene.");
}
