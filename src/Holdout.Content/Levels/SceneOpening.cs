using Holdout.Content.LevelDescriptions;
using Holdout.Content.Levels.Framing;
using Holdout.Engine;

namespace Holdout.Content.Levels;

/// <summary>
/// What a level's scene shows before play starts: under the main menu, the start view with the game's title; under
/// the level editor, the editor's view of the room with the grid's cells laid out, so that the maker sees the columns
/// and rows, and no title, which would stand over the tools.
/// </summary>
public sealed record SceneOpening(Func<LevelDescription, ScreenInfo, ViewPose> View, bool Titled, bool GridShown)
{
    public static readonly SceneOpening MainMenu = new(LevelFraming.Start, Titled: true, GridShown: false);

    public static readonly SceneOpening Editor = new(LevelFraming.Edit, Titled: false, GridShown: true);
}
