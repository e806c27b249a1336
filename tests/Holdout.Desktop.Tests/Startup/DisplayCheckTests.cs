using Holdout.Desktop.Startup;

namespace Holdout.Desktop.Tests.Startup;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(":0", null, false, true)]
    [InlineData(":99", "wayland-0", false, true)]
    [InlineData(null, null, false, false)]
    [InlineData("  ", null, false, false)]
    // the window library speaks X11 only: a Wayland session without its X11 bridge cannot show the window
    [InlineData(null, "wayland-0", false, false)]
    [InlineData(null, null, true, true)]
    public void A_window_needs_an_X11_display_unless_the_system_has_a_desktop_of_its_own(
        string? display, string? waylandDisplay, bool hasDesktopOfItsOwn, bool expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = waylandDisplay };

        Assert.Equal(expected, DisplayCheck.HasDisplay(name => environment.GetValueOrDefault(name), hasDesktopOfItsOwn));
    }
}
