/*
 * Checks the two text forms of a level: the short code made by LevelCode and the level file made
 * by LevelFileText. Round trips compare the written file text of both levels, so a difference
 * counts if the file would show it. The refusal tests feed LevelCode.Read damaged input, or a
 * sound code under the wrong level number, and look for the reason in the LevelCodeException.
 */
using Holdout.Content.LevelDescriptions;
using Holdout.Content.LevelDescriptions.Reading;
using Holdout.Content.LevelDescriptions.Sharing;
using Holdout.Content.LevelDescriptions.Writing;
using Holdout.Playthrough.Tests.Levels;

namespace Holdout.Playthrough.Tests.Sharing;

public class LevelCodeTests(ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void Every_shipped_level_comes_back_from_its_code_exactly(int number)
    {
        var level = ShippedLevels.Level(number);

        var code = LevelCode.Of(level);

        output.WriteLine($"{number}: {code.Length} {code}");
        Assert.Equal(LevelFileText.Of(level), LevelFileText.Of(LevelCode.Read(code, number)));
    }

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void A_level_file_written_out_reads_back_as_the_same_level(int number)
    {
        var level = ShippedLevels.Level(number);

        var written = LevelFileText.Of(level);

        Assert.Equal(written, LevelFileText.Of(LevelDescriptionReader.Parse(written, level.File, number)));
    }

    /// <summary>
    /// Pairs of a bad code and a piece of the message it must bring, most of them built from the
    /// good code of level 5.
    /// </summary>
    public static TheoryData<string, string> HostileCodes()
    {
        var good = LevelCode.Of(ShippedLevels.Level(5));
        // Swaps the sixth character from the end and keeps the length. An 'A' becomes 'B' and
        // anything else becomes 'A', so the result always differs from the good code.
        var flipped = good[..^6] + (good[^6] == 'A' ? 'B' : 'A') + good[^5..];
        // The oversized case is 1,048,576 characters long. For the other format, good[3..] cuts
        // off the three characters of "H1-" and "H2-" takes their place, leaving the rest intact.
        return new TheoryData<string, string>
        {
            { "", "this is not a level code" },
            { "hello, world", "this is not a level code" },
            { new string('H', 1 << 20), "longer than any level's code" },
            { "\u0000\u0001binary\u00ff", "this is not a level code" },
            { "H2-" + good[3..], "format 2, made by another version" },
            { "H1-", "damaged" },
            { "H1-!!!!", "damaged" },
            { flipped, "damaged" },
            { good[..^4], "damaged" },
            { good + "AAAA", "damaged" },
        };
    }

    [Theory]
    [MemberData(nameof(HostileCodes))]
    public void A_damaged_foreign_or_oversized_code_is_refused_with_one_line(string code, string reason)
    {
        var refused = Assert.Throws<LevelCodeException>(() => LevelCode.Read(code, 5));

        Assert.Contains(reason, refused.Message);
        // A line break would spoil a message meant to be shown as one line.
        Assert.DoesNotContain('\n', refused.Message);
    }

    [Fact]
    public void A_code_of_a_level_the_reader_refuses_is_refused_with_the_readers_reason()
    {
        // Level 5 read as level 1 breaks the rule that level 1 teaches placing.
        var code = LevelCode.Of(ShippedLevels.Level(5));

        // The code itself is sound, so decoding succeeds and the refusal comes from the level
        // rules, which depend on the number passed in.
        var refused = Assert.Throws<LevelCodeException>(() => LevelCode.Read(code, 1));

        Assert.Contains("cannot play", refused.Message);
        Assert.Contains("tutorial", refused.Message);
    }

    [Theory]
    [MemberData(nameof(ShippedLevels.Numbers), MemberType = typeof(ShippedLevels))]
    public void A_code_is_short_enough_to_paste_into_a_post(int number)
    {
        // Both ends are included: 299 characters pass, 300 fail.
        Assert.InRange(LevelCode.Of(ShippedLevels.Level(number)).Length, 1, MostCharactersForAShippedLevel);
    }

    /// <summary>A code fits a forum post: every shipped level's, its idea included, is under 300 characters.</summary>
    private const int MostCharactersForAShippedLevel = 299;
}
