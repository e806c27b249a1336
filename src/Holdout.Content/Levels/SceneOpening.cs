using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels.Framing;
using Holdout.Engine;

namespace Holdout.Content.Levels;

/// <summary>
/// What a level's scene shows before play starts: under the main menu, the start view with the game's title; under
/// the level editor, the editor's view of the room and no title, which would stand over the tools.
/// </summary>
public sealed record SceneOpening(Func<LevelDescription, ScreenInfo, ViewPose> View, bool Titled)
{
    public static readonly SceneOpening MainMenu = new(LevelFraming.Start, Titled: true);

    public static readonly SceneOpening Editor = new(LevelFraming.Edit, Titled: false);
}
