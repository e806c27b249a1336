using System.Runtime.InteropServices;

namespace Holdout.Desktop.Drawing;

/// <summary>
/// Which OpenGL renderer draws the window, from the driver's own name for it. A software renderer draws on the processor,
/// where four samples a pixel cost about a third of every frame; a graphics card does them almost for free.
/// </summary>
internal static class GraphicsRenderer
{
    private const uint RendererName = 0x1F01; // GL_RENDERER

    /// <summary>Mesa's software rasterisers and Windows' fallback, as they name themselves.</summary>
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "gdi generic"];

    private static readonly string[] LibraryNames = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    public static bool IsSoftware(string rendererName) =>
        SoftwareNames.Any(name => rendererName.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The renderer's name for the window's current context; null when the driver does not say.</summary>
    public static unsafe string? CurrentName()
    {
        foreach (var library in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(library, out var handle)) continue;
            if (!NativeLibrary.TryGetExport(handle, "glGetString", out var export)) continue;
            var name = ((delegate* unmanaged<uint, nint>)export)(RendererName);
            return name == 0 ? null : Marshal.PtrToStringUTF8(name);
        }
        return null;
    }
}
