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
/// The editor over the classroom being made: the checker's verdict on a strip at the top, a line of what the tools
/// will act on and the last refusal, and the tools. Each tool makes one edit through the stage, which shows the
/// changed level; the verdict is read off the live checker every frame and never waited for.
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

    private int _wall;
    private int _picked;
    private int _shape;
    private int _colour;

    public override void OnSetup() { }

    public override void OnPush(Data? data)
    {
        Say(Stage.TestResult);
        base.OnPush(data);
    }

    public WallSide Wall => Walls[_wall];

    /// <summary>The door or window that Remove takes away, or -1 when the level has none.</summary>
    public int Picked => Level.Targets.Count == 0 ? -1 : Math.Min(_picked, Level.Targets.Count - 1);

    public FurnitureShape NextShape => EditorPalette.Shapes[_shape];

    public RgbColor NextColour => EditorPalette.Colors[_colour];

    public void Resize(int columns, int rows) => Make(new SetGridSize(Level.PlayArea.Columns + columns, Level.PlayArea.Rows + rows));

    public void NextWall() => Step(ref _wall, Walls.Count);

    /// <summary>Puts a door or window of one cell at the first place along the chosen wall that takes it.</summary>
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

    public void RemovePicked()
    {
        if (Picked < 0) Say("there is no door or window to remove");
        else Make(new RemoveTarget(Picked));
    }

    public void NextKind() => Step(ref _shape, EditorPalette.Shapes.Count);

    public void NextColourChoice() => Step(ref _colour, EditorPalette.Colors.Count);

    public void AddItem() => Make(new AddItem(NextShape, NextColour));

    public void RemoveLastItem() => Make(new RemoveItem(Level.Items.Count - 1));

    public void ChangeTime(int seconds) => Make(new SetLevelTime((int)Level.Timings.LevelTime + seconds));

    public static void Test() => Stage.Test();

    public void Save() => Say(Stage.Save());

    public void CopyCode() => Say(Stage.CopyCode());

    public void PasteCode() => Say(Stage.PasteCode());

    public void Undo() => Say(Stage.Undo() ? null : "nothing to undo");

    public void Redo() => Say(Stage.Redo() ? null : "nothing to redo");

    /// <summary>Leaves the editor for the main menu over the player's own level, as a retry shows it.</summary>
    public void Back()
    {
        (TovraLevelLoader.Instance ?? throw new InvalidOperationException("[LevelEditorScreen] going back needs the level loader.")).Load();
        TovraObserver.OnGameReady.Raise();
    }

    protected override void OnUpdate()
    {
        if (VerdictLabel is not null) VerdictLabel.Text = Stage.Verdict.Current.Text;
        if (ChoicesLabel is not null) ChoicesLabel.Text = Choices();
        var saveOpen = Stage.Editor.Won is not null;
        if (SaveButton is not null) SaveButton.Interactable = saveOpen;
        if (SaveLook is not null) SaveLook.Opacity = saveOpen ? 1f : ClosedOpacity;
    }

    private string Choices()
    {
        var area = Level.PlayArea;
        var picked = Picked < 0 ? "none" : DraftLevel.Describe(Level.Targets[Picked]);
        var colour = CodePalette.Furniture[_colour].Name;
        return $"{area.Columns} x {area.Rows}, {(int)Level.Timings.LevelTime} s, {Level.Items.Count} in the tray\n"
            + $"adds on the {TargetRules.WallName(Wall)}: a {colour} {NextShape.Look.ToString().ToLowerInvariant()}\n"
            + $"picked: {picked}";
    }

    private void Make(LevelEdit edit) => Say(Stage.Make(edit));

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
