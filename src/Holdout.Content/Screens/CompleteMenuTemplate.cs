using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens;

/// <summary>The level-complete menu, leading on to the next level once the classroom has celebrated.</summary>
public static class CompleteMenuTemplate
{
    public static readonly CardMessage Message = new("Level complete!", InterfacePalette.Play.Shade, "The classroom is safe.", "Next level", InterfacePalette.Next);

    /// <summary>How long the students cheer under the confetti before the card comes up.</summary>
    public const float CelebrationSeconds = 1.8f;

    public static void Build(SceneObject root)
    {
        LevelEndTemplate.Build<CompleteMenuScreen, Button_NextLevel>(root, Message);
        var card = root.Find("Card")!.Rect();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<DelayedEntrance>(e =>
        {
            e.delaySeconds = CelebrationSeconds;
            e.card = card;
        });
    }
}
