/*
 * Pins down how screen identifiers compare and how the data bag passed to a screen returns its
 * values or fails.
 */
using Holdout.Game.Screens;

namespace Holdout.Game.Tests.Screens;

public sealed class ScreenIdTests
{
    /// <summary>
    /// Only the name counts, so the set needs equal hashes as well as equality to fold both into
    /// one entry.
    /// </summary>
    [Fact]
    public void Identifiers_with_the_same_name_are_equal_whatever_their_default_template_and_hash_alike()
    {
        var a = new UIScreen.Id("Settings", "Screen_SettingsA");
        var b = new UIScreen.Id("Settings", "Other");

        Assert.True(a == b);
        // The cast selects the object overload, which must agree with the operator.
        Assert.True(a.Equals((object)b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.Single(new HashSet<UIScreen.Id> { a, b });
    }

    [Fact]
    public void Names_compare_exactly_and_an_identifier_never_equals_another_type_or_none()
    {
        var id = new UIScreen.Id("Game");
        // Typed as identifiers so that the comparisons below use the type's own operators with
        // null on one side or both.
        UIScreen.Id? none = null;
        UIScreen.Id? alsoNone = null;

        Assert.True(id != new UIScreen.Id("game"));
        Assert.False(id.Equals("Game"));
        Assert.Equal("Game", id.ToString());
        Assert.False(id.Equals(null));
        Assert.True(id != none);
        Assert.True(none == alsoNone);
    }

    /// <summary>
    /// A stored null counts as present, so TryGet returns true for it and false only for a missing
    /// key. A value of the wrong type throws, even from TryGet.
    /// </summary>
    [Fact]
    public void Data_gives_back_its_values_typed_and_names_the_key_and_type_when_it_cannot()
    {
        var data = new UIScreen.Data(2);
        data.Add("count", 3);
        data.Add("nothing", null);

        Assert.Equal(3, data.Get<int>("count"));
        Assert.Null(data.Get<string>("nothing"));
        Assert.True(data.TryGet<string>("nothing", out var empty));
        Assert.Null(empty);
        Assert.False(data.TryGet<int>("missing", out _));
        Assert.Equal("[ZanduUI.Screen.Data] No object found for key 'missing'", Assert.Throws<KeyNotFoundException>(() => data.Get("missing")).Message);
        Assert.Equal("[ZanduUI.Screen.Data] Could not cast data object 'count' to type 'String'",
            Assert.Throws<InvalidCastException>(() => data.TryGet<string>("count", out _)).Message);
        Assert.Throws<ArgumentException>(() => data.Add("count", 4));
    }
}
