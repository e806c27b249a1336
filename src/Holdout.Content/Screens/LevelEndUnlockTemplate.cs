using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens;

/// <summary>An optional step of the completion flow: news of something unlocked, then on through the flow.</summary>
public static class LevelEndUnlockTemplate
{
    public static readonly CardMessage Message = new("Unlocked!", InterfacePalette.Next.Shade, "A new piece of furniture.", "Continue", InterfacePalette.Next);

    public static void Build(SceneObject root) => MessageTemplate.Build<EmptyScreen, Button_LevelEndUnlock_NextLevel>(root, Message);
}
