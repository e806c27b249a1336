using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using Raylib_cs;

namespace Holdout.Desktop.Startup;

/// <summary>
/// In the macOS app the window library sits in Contents/Frameworks, where macOS keeps a bundle's libraries, not
/// beside the program in Contents/MacOS, where the runtime looks; this points the runtime there.
/// </summary>
[SupportedOSPlatform("macos")]
internal static class AppBundleLibraries
{
    public static void Register()
    {
        var frameworks = FrameworksFolder(AppContext.BaseDirectory);
        if (!Directory.Exists(frameworks)) return; // a bare build folder: the library is beside the program
        NativeLibrary.SetDllImportResolver(typeof(Raylib).Assembly, (name, _, _) =>
        {
            var path = Path.Combine(frameworks, $"lib{name}.dylib");
            return File.Exists(path) ? NativeLibrary.Load(path) : 0;
        });
    }

    internal static string FrameworksFolder(string programFolder) => Path.GetFullPath(Path.Combine(programFolder, "..", "Frameworks"));
}
