using System.Text;
using Holdout.Desktop.Drawing;

namespace Holdout.Desktop.Tests.Drawing;

public sealed class InterfaceFontTests
{
    [Fact]
    public void The_program_carries_a_TrueType_font_with_its_outlines()
    {
        var file = InterfaceFont.ReadResource();

        Assert.Equal(new byte[] { 0, 1, 0, 0 }, file[..4]);
        // The table directory follows the 12-byte header, 16 bytes a table, each starting with its tag.
        var tableCount = file[4] << 8 | file[5];
        var tags = Enumerable.Range(0, tableCount).Select(i => Encoding.ASCII.GetString(file, 12 + 16 * i, 4));
        Assert.Contains("glyf", tags);
        Assert.Contains("cmap", tags);
    }
}
