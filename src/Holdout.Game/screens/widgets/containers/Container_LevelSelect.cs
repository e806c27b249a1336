using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>
/// The level select's grid: each tile shows its level's medal as its colour and its best (the fewest items used in a
/// win) under its number, grey and not pressable while locked, filled from the records
/// whenever the screen shows. The arrow keys move the selection from tile to tile and Enter plays the selected level;
/// a tap or click plays the tile's. Starts on the level reached.
/// </summary>
public sealed class Container_LevelSelect : Component
{
    public List<Button> tiles = new();
    public List<Image> faces = new();
    public List<TextLabel> bests = new();
    public SceneObject? selection;
    public int columns = 5;

    public Color lockedColor;
    public Color openColor;
    public Color bronzeColor;
    public Color silverColor;
    public Color goldColor;

    private SceneObject? _hiddenCaption;
    private int _selected;
    private int _highest;

    protected override void OnEnable()
    {
        Refresh();
        Engine.Keyboard.AddHandler(Take);
        // The card stands where the level's caption is; the caption comes back with the menu.
        _hiddenCaption = Engine.FindByName(LevelManager.StartCaptionName);
        _hiddenCaption?.SetActive(false);
    }

    protected override void OnDisable()
    {
        Engine.Keyboard.RemoveHandler(Take);
        // A level chosen from here loads a scene of its own, whose caption was never hidden.
        if (_hiddenCaption.Exists()) _hiddenCaption.SetActive(true);
        _hiddenCaption = null;
    }

    private void Refresh()
    {
        _highest = LevelLock.HighestUnlocked(Engine.Store, tiles.Count, TovraLevel.LevelNumber);
        for (var i = 0; i < tiles.Count; i++)
        {
            var level = i + 1;
            var record = LevelRecords.Read(Engine.Store, level);
            var unlocked = level <= _highest;
            tiles[i].Interactable = unlocked;
            faces[i].Color = !unlocked ? lockedColor : record?.Medal switch
            {
                Medal.Gold => goldColor,
                Medal.Silver => silverColor,
                Medal.Bronze => bronzeColor,
                _ => openColor,
            };
            bests[i].Text = record is { } won && unlocked ? won.Used.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        }
        Select(Math.Clamp(TovraLevel.LevelNumber, 1, Math.Max(1, _highest)) - 1);
    }

    // Only while the level select is the screen on top, so that the menu under it keeps its own keys.
    private bool Take(KeyPress press)
    {
        if (UIManager.I?.GetTopScreen()?.id != ScreenIds.LevelSelect || press.Modifiers != KeyModifiers.None || tiles.Count == 0) return false;
        switch (press.Key)
        {
            case Key.Left: Select(_selected - 1); return true;
            case Key.Right: Select(_selected + 1); return true;
            case Key.Up: Select(_selected - columns); return true;
            case Key.Down: Select(_selected + columns); return true;
            case Key.Enter:
                if (_selected + 1 <= _highest) Button_ChooseLevel.Choose(_selected + 1);
                return true;
            default: return false;
        }
    }

    private void Select(int index)
    {
        if (index < 0 || index >= tiles.Count) return;
        _selected = index;
        if (selection is null) return;
        var rect = selection.Rect();
        rect.AnchoredPosition = tiles[index].Rect.AnchoredPosition;
    }
}
