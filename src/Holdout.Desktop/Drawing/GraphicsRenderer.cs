using System.Runtime.InteropServices;

namespace Holdout.Desktop.Drawing;

/// <summary>
/// Which OpenGL renderer draws the window, from the driver's own name for it. A software renderer draws on the processor,
/// where four samples a pixel cost about a third of every frame; a graphics card does them almost for free. Both calls
/// need the window's context to be current.
/// </summary>
internal static unsafe class GraphicsRenderer
{
    private const uint RendererName = 0x1F01; // GL_RENDERER
    private const uint Multisample = 0x809D; // GL_MULTISAMPLE

    /// <summary>Mesa's software rasterisers and Windows' fallback, as they name themselves.</summary>
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "gdi generic"];

    private static readonly string[] LibraryNames = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];

    public static bool IsSoftware(string rendererName) =>
        SoftwareNames.Any(name => rendererName.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The renderer's name; null when the driver does not say.</summary>
    public static string? CurrentName()
    {
        if (Entry("glGetString") is not { } getString) return null;
        var name = ((delegate* unmanaged<uint, nint>)getString)(RendererName);
        return name == 0 ? null : Marshal.PtrToStringUTF8(name);
    }

    /// <summary>Draws one sample a pixel from now on, in a window that was opened with four.</summary>
    public static void TurnOffMultisampling()
    {
        if (Entry("glDisable") is { } disable) ((delegate* unmanaged<uint, void>)disable)(Multisample);
    }

    /// <summary>A function of OpenGL's first version, which every platform's GL library exports by name.</summary>
    private static nint? Entry(string function)
    {
        foreach (var library in LibraryNames)
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, function, out var export)) return export;
        }
        return null;
    }
}
