/*
 * Checks that GraphicsRenderer.IsSoftware decides from the name it is given. The Radeon name
 * contains "LLVM" just as the llvmpipe one does, so that word alone cannot mark a software
 * renderer.
 */
using Holdout.Desktop.Drawing;

namespace Holdout.Desktop.Tests.Drawing;

public class GraphicsRendererTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 19.1.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 17.0.6, DRM 3.54)", false)]
    [InlineData("Apple M2", false)]
    public void Software_renderers_are_told_from_graphics_cards_by_their_names(string name, bool software)
    {
        Assert.Equal(software, GraphicsRenderer.IsSoftware(name));
    }
}
