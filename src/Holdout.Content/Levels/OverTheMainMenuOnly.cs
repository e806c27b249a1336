using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Levels;

/// <summary>
/// Shows <see cref="Shown"/> only while the main menu is the top screen, so that a card opened over the menu (the
/// settings, the keys) never has the level's idea running through its text.
/// </summary>
public sealed class OverTheMainMenuOnly : Component
{
    public SceneObject Shown { get; set; } = null!;

    protected override void OnUpdate()
    {
        var overTheMenu = UIManager.I?.GetTopScreen()?.id == ScreenIds.MainMenu;
        if (Shown.ActiveSelf != overTheMenu) Shown.SetActive(overTheMenu);
    }
}
