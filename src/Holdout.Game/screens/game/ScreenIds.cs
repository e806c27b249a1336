/*
 * Gives callers shared keys for pushing, popping and finding screens on the UIManager stack; keys
 * compare by name alone, case-sensitively, so two entries with equal text would count as one
 * screen.
 */
namespace Holdout.Game.Screens;

/// <summary>The game's screen identifiers; each is made from its template "Screen_" followed by its name.</summary>
public static class ScreenIds
{
    public static readonly UIScreen.Id MainMenu = new("MainMenu");
    public static readonly UIScreen.Id FailMenu = new("FailMenu");
    public static readonly UIScreen.Id CompleteMenu = new("CompleteMenu");
    public static readonly UIScreen.Id Settings = new("Settings");
    public static readonly UIScreen.Id Keys = new("Keys");
    public static readonly UIScreen.Id LevelSelect = new("LevelSelect");
    public static readonly UIScreen.Id Shop = new("Shop");
    /// <summary>
    /// No default template is set, so a push naming none loads "Screen_Game"; changing this text
    /// changes the template looked up.
    /// </summary>
    public static readonly UIScreen.Id Game = new("Game");
    public static readonly UIScreen.Id LevelEndMultiplyCollectedMoney = new("LevelEndMultiplyCollectedMoney");
    public static readonly UIScreen.Id LevelEndUnlock = new("LevelEndUnlock");
}
