/*
 * Checks that a level turned into a code on the clipboard opens again in the editor as the same
 * level. Copy takes an editor and gives back the code, or null when the level is not won; Paste
 * gives back an editor and a refusal, and a refused text yields no editor. Levels are compared
 * through the text LevelFileText makes of them, which covers what a level file holds in one
 * assertion. MemoryClipboard stands in for the player's clipboard, with a new one for each case.
 */
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Editing;
using Holdout.Content.LevelDescriptions.Editing.Edits;
using Holdout.Content.LevelDescriptions.Sharing;
using Holdout.Content.LevelDescriptions.Writing;
using Holdout.Engine;
using Holdout.Playthrough.Tests.Levels;
using static Holdout.Playthrough.Tests.Editing.Furniture;

namespace Holdout.Playthrough.Tests.Editing;

public class LevelSharingTests
{
    [Fact]
    public void Only_a_won_level_is_copied_and_its_code_pastes_back_as_the_same_level_ready_to_save()
    {
        var clipboard = new MemoryClipboard();
        // Earlier text is put there first, so that a refused copy can be seen to leave it alone.
        clipboard.Put("what the player copied before");
        var editor = new LevelEditor();
        Assert.Null(editor.Make(new AddItem(Locker, Blue)));

        Assert.Null(LevelSharing.Copy(editor, clipboard));
        Assert.Equal("what the player copied before", clipboard.Text());

        Assert.Null(editor.RecordWin(editor.Version, ShortestWin.Of(editor.Level)));
        var code = LevelSharing.Copy(editor, clipboard);
        var (pasted, refusal) = LevelSharing.Paste(clipboard);

        Assert.Equal(code, clipboard.Text());
        Assert.Null(refusal);
        Assert.Equal(LevelFileText.Of(editor.Won!), LevelFileText.Of(pasted!.Level));
        // The win travels with the code, so the pasted level can be saved without being played
        // again.
        Assert.NotNull(pasted.Won);
    }

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void Every_shipped_levels_code_opens_in_the_editor_as_that_level(int number)
    {
        var shipped = ShippedLevels.Level(number);
        var clipboard = new MemoryClipboard();
        clipboard.Put(LevelCode.Of(shipped));

        var (pasted, _) = LevelSharing.Paste(clipboard);

        // A pasted level has no tutorial, whatever the shipped one had, so the expected text is
        // made with None.
        Assert.Equal(LevelFileText.Of(shipped with { Tutorial = Tutorial.None }), LevelFileText.Of(pasted!.Level));
    }

    [Fact]
    public void A_pasted_level_keeps_its_zombies_and_cracks_until_its_room_changes()
    {
        var shipped = ShippedLevels.Level(5);
        var clipboard = new MemoryClipboard();
        clipboard.Put(LevelCode.Of(shipped));
        var editor = LevelSharing.Paste(clipboard).Editor!;

        // Time is not part of the room, so the zombies and cracks that came with the level stay as
        // they were.
        Assert.Null(editor.Make(new SetLevelTime(80)));
        Assert.Equal(shipped.Zombies, editor.Level.Zombies);
        Assert.Equal(shipped.WallCracks, editor.Level.WallCracks);

        // A new grid size changes the room: the zombies are then one for each target, and the
        // cracks are gone.
        Assert.Null(editor.Make(new SetGridSize(6, 3)));
        Assert.Equal(editor.Level.Targets.Count, editor.Level.Zombies.Count);
        Assert.Empty(editor.Level.WallCracks);
    }

    public static TheoryData<string, string> HostilePastes()
    {
        // The bad codes are cut from a good one, so each has a single fault: good[3..] swaps only
        // the three-character prefix, good[..^4] loses only the last four characters. The million
        // letters without a prefix are refused for their length, not as a text that is no code, so
        // length is judged first.
        var good = LevelCode.Of(ShippedLevels.Level(5));
        return new TheoryData<string, string>
        {
            { new string('A', 1 << 20), "longer than any level's code" },
            { "H1-" + new string('x', 1 << 20), "longer than any level's code" },
            { "\0\u0001\u00ff\u0002binary", "this is not a level code" },
            { "H0-" + good[3..], "this level code is in format 0" },
            { good[..^4], "this level code is damaged" },
            { "", "this is not a level code" },
        };
    }

    [Theory]
    [MemberData(nameof(HostilePastes))]
    public void A_paste_that_is_no_good_code_is_refused_in_one_line_and_opens_nothing(string text, string refusal)
    {
        var clipboard = new MemoryClipboard();
        clipboard.Put(text);

        var (pasted, message) = LevelSharing.Paste(clipboard);

        Assert.Null(pasted);
        Assert.Contains(refusal, message);
        Assert.DoesNotContain('\n', message!);
    }
}
