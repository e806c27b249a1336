using Holdout.Content.Editor;
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Screens;

namespace Holdout.Content.MyLevels;

/// <summary>
/// The player's own levels, a row each: its number, what it holds and its best, and Play, Edit, Copy code and Delete.
/// The arrow keys pick a row (up and down) and a button (left and right), Enter presses it; a click presses any.
/// Delete asks first: the button turns to a question for a few seconds, and only a second press deletes. An empty
/// folder says so and offers Make a level.
/// </summary>
public sealed class MyLevelsScreen : ImmediateScreen
{
    public static readonly Id Screen = new("MyLevels");

    public const string Empty = "You have made no levels yet.";
    public const string NoShelf = "This run keeps no levels of its own.";
    public const string DeleteLabel = "Delete";
    public const string ConfirmLabel = "Delete? press again";

    /// <summary>How long a first press of Delete waits for the second.</summary>
    public const float ConfirmSeconds = 3f;

    public List<MyLevelSlot> Slots { get; } = new();
    public TextLabel? StatusLabel { get; set; }

    /// <summary>Hides the status line's backing while it has nothing to say; its room is kept, so the rows never move under the pointer.</summary>
    public CanvasGroup? StatusLook { get; set; }

    /// <summary>The empty folder's line and its Make a level button, shown instead of the rows.</summary>
    public SceneObject? EmptyPart { get; set; }
    public TextLabel? EmptyLabel { get; set; }
    public SceneObject? ListPart { get; set; }

    private LevelLibrary? _levels;
    private int _selected;
    private int _top;
    private MyLevelAction _action;
    private (int Index, float SecondsLeft)? _armed;

    public int Count => _levels?.Count ?? 0;

    /// <summary>The level picked, from 1, and the button picked on its row.</summary>
    public (int Level, MyLevelAction Action) Picked => (_selected + 1, _action);

    public bool IsDeleteArmed => _armed is not null;

    public string Status => StatusLabel?.Text ?? "";

    public override void OnSetup() { }

    public override void OnPush(Data? data)
    {
        // Back from a play, the level played is the one picked, so Enter plays it again.
        if (Stage.LastPlayed is { } played) _selected = played - 1;
        Refresh(Stage.TakeResult());
        base.OnPush(data);
    }

    protected override void OnEnable() => Engine.Keyboard.AddHandler(Take);

    protected override void OnDisable() => Engine.Keyboard.RemoveHandler(Take);

    protected override void OnUpdate()
    {
        if (_armed is not { } armed) return;
        var left = armed.SecondsLeft - Engine.Time.UnpausedDeltaTime;
        _armed = left > 0f ? (armed.Index, left) : null;
        if (_armed is null) Show();
    }

    /// <summary>The button <paramref name="action"/> of row <paramref name="slot"/> was pressed.</summary>
    public void Use(int slot, MyLevelAction action)
    {
        Pick(_top + slot, action);
        Press();
    }

    private void Refresh(string? line)
    {
        (_levels, var problem) = Stage.Levels();
        _armed = null;
        Pick(Math.Clamp(_selected, 0, Math.Max(0, Count - 1)), _action);
        EmptyPart?.SetActive(Count == 0);
        ListPart?.SetActive(Count > 0);
        if (EmptyLabel is not null) EmptyLabel.Text = _levels is null ? NoShelf : Empty;
        Say(line ?? problem);
    }

    private void Pick(int index, MyLevelAction action)
    {
        if (Count > 0 && (index != _selected || action != _action)) _armed = null;
        _selected = Math.Clamp(index, 0, Math.Max(0, Count - 1));
        _action = action;
        // The rows scroll so the picked one is always among them.
        _top = Math.Clamp(_top, Math.Max(0, _selected - Slots.Count + 1), _selected);
        Show();
    }

    private void Show()
    {
        for (var i = 0; i < Slots.Count; i++)
        {
            var index = _top + i;
            var slot = Slots[i];
            slot.Row.SetActive(index < Count);
            if (index >= Count) continue;
            slot.Line.Text = Describe(index + 1);
            slot.DeleteLabel.Text = _armed?.Index == index ? ConfirmLabel : DeleteLabel;
            for (var a = 0; a < slot.Glows.Count; a++) slot.Glows[a].SetActive(index == _selected && a == (int)_action);
        }
    }

    private string Describe(int number)
    {
        if (Read(number) is not { } level) return $"Level {number}\nits file cannot be read";
        var openings = level.Targets.Count;
        var record = LevelRecords.Read(Stage.Shelf!.Records, number);
        var best = record is { } won ? $"best {won.Used}, {won.Medal.ToString().ToLowerInvariant()}" : "not won yet";
        var items = level.Items.Count;
        return $"Level {number}: {openings} {(openings == 1 ? "opening" : "openings")}, {items} {(items == 1 ? "item" : "items")}\n{best}";
    }

    private LevelDescription? Read(int number)
    {
        try
        {
            return _levels!.Load(number);
        }
        catch (LevelDescriptionException)
        {
            return null;
        }
    }

    private void Press()
    {
        if (Count == 0) return;
        var number = _selected + 1;
        if (_action == MyLevelAction.Delete)
        {
            Delete(number);
            return;
        }
        LevelDescription level;
        try
        {
            level = _levels!.Load(number);
        }
        catch (LevelDescriptionException broken)
        {
            // The file is named by the row; the line says what in it is wrong.
            Say($"Level {number} cannot be used: {broken.Field}: {broken.Problem}");
            return;
        }
        switch (_action)
        {
            case MyLevelAction.Play: Stage.Play(number, level); break;
            case MyLevelAction.Edit: Edit(number, level); break;
            default: Copy(number, level); break;
        }
    }

    private void Delete(int number)
    {
        if (_armed?.Index != _selected)
        {
            _armed = (_selected, ConfirmSeconds);
            Show();
            Say($"Press Delete again to delete level {number}.");
            return;
        }
        try
        {
            var last = number == Count;
            Stage.Delete(number, Count);
            Refresh(last ? $"Level {number} is deleted." : $"Level {number} is deleted; the levels after it moved down a number.");
        }
        catch (LevelEditException refused)
        {
            Refresh($"Level {number} was not deleted: {refused.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refresh($"Level {number} was not deleted: {e.Message}");
        }
    }

    private void Edit(int number, LevelDescription level)
    {
        var editor = EditorStage.Instance ?? throw new InvalidOperationException("[MyLevelsScreen] editing needs EditorStage in the start-up scene.");
        try
        {
            editor.Edit(level, number);
        }
        catch (ArgumentException beyond)
        {
            Say($"Level {number} cannot be opened in the editor: {beyond.Message}");
            return;
        }
        var stack = UIManager.I ?? throw new InvalidOperationException("[MyLevelsScreen] there is no UIManager to show the editor with.");
        stack.AllScreensPop();
        stack.QueuePush(LevelEditorScreen.Screen);
    }

    private void Copy(int number, LevelDescription level)
    {
        var code = LevelSharing.Copy(new LevelEditor(level), Engine.Clipboard);
        Say(code is null ? $"Level {number} has no win to share." : $"Level {number}'s code is on the clipboard ({code.Length} characters).");
    }

    // Only while My levels is the screen on top, so that the screens under it keep their own keys.
    private bool Take(KeyPress press)
    {
        if (UIManager.I?.GetTopScreen()?.id != Screen || press.Modifiers != KeyModifiers.None || Count == 0) return false;
        switch (press.Key)
        {
            case Key.Up: Pick(_selected - 1, _action); return true;
            case Key.Down: Pick(_selected + 1, _action); return true;
            case Key.Left: Pick(_selected, (MyLevelAction)Math.Max(0, (int)_action - 1)); return true;
            case Key.Right: Pick(_selected, (MyLevelAction)Math.Min((int)MyLevelAction.Delete, (int)_action + 1)); return true;
            case Key.Enter: Press(); return true;
            default: return false;
        }
    }

    private void Say(string? line)
    {
        if (StatusLabel is null) return;
        StatusLabel.Text = line ?? "";
        if (StatusLook is not null) StatusLook.Opacity = line is null ? 0f : 1f;
    }

    private static OwnLevelStage Stage =>
        OwnLevelStage.Instance ?? throw new InvalidOperationException("[MyLevelsScreen] My levels needs OwnLevelStage in the start-up scene.");
}
