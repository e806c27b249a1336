using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens;

/// <summary>An optional step of the completion flow: the money of the level, then on through the flow.</summary>
public static class LevelEndMultiplyCollectedMoneyTemplate
{
    public static readonly CardMessage Message = new("Bonus!", InterfacePalette.Next.Shade, "Coins for a safe classroom.", "Continue", InterfacePalette.Next);

    public static void Build(SceneObject root) => MessageTemplate.Build<EmptyScreen, Button_LevelEndUnlock_NextLevel>(root, Message);
}
