/*
 * Pairs each screen identifier with the method that builds its object tree, and registers the
 * pairs as templates. Register walks the table once and passes each build method on instead of
 * calling it, so it must run before a screen is looked up by its path. A new screen needs a row in
 * the table to be registered here.
 */
using Holdout.Content.Editor;
using Holdout.Content.MyLevels;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens;

/// <summary>Every screen's template, one per identifier, registered where the screen stack looks for them.</summary>
public static class ScreenTemplates
{
    public const string Directory = "Screens";

    public static readonly IReadOnlyList<(UIScreen.Id Id, Action<SceneObject> Build)> All =
    [
        (ScreenIds.MainMenu, MainMenuTemplate.Build),
        (ScreenIds.Game, GameScreenTemplate.Build),
        (ScreenIds.CompleteMenu, CompleteMenuTemplate.Build),
        (ScreenIds.FailMenu, FailMenuTemplate.Build),
        (ScreenIds.Settings, SettingsTemplate.Build),
        (ScreenIds.Keys, KeysTemplate.Build),
        (ScreenIds.LevelSelect, LevelSelectTemplate.Build),
        (ScreenIds.Shop, ShopTemplate.Build),
        (ScreenIds.LevelEndUnlock, LevelEndUnlockTemplate.Build),
        (ScreenIds.LevelEndMultiplyCollectedMoney, LevelEndMultiplyCollectedMoneyTemplate.Build),
        (LevelEditorScreen.Screen, LevelEditorTemplate.Build),
        (MyLevelsScreen.Screen, MyLevelsTemplate.Build),
    ];

    public static void Register(TemplateRegistry resources)
    {
        foreach (var (id, build) in All)
        {
            // The prefix comes from UIManager so that both sides agree on the name; the path is
            // the directory, a slash and this name.
            var name = UIManager.TemplatePrefix + id.name;
            resources.Register($"{Directory}/{name}", new ObjectTemplate(name, build));
        }
    }
}
