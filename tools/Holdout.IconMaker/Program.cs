using Holdout.Desktop.Window;
using Holdout.IconMaker;
using static Raylib_cs.Raylib;

// Writes the icon files into the folder given (packaging/icons in the repository): a PNG per size for Linux,
// holdout.ico for the Windows program and holdout.icns for the macOS app, all from the window's icon picture.
// The files are checked in; CI draws them again and compares, so they never drift from the picture.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Holdout.IconMaker OUT_DIR");
    return 1;
}

var folder = Directory.CreateDirectory(args[0]).FullName;
SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
var images = new Dictionary<int, IconImage>();
foreach (var size in new[] { 16, 32, 48, 64, 128, 256, 512 })
{
    var path = Path.Combine(folder, $"holdout-{size}.png");
    var image = IconPicture.Draw(size);
    var written = ExportImage(image, path);
    UnloadImage(image);
    if (!written) throw new IOException($"the {size} px icon could not be written to {path}");
    images[size] = new IconImage(size, File.ReadAllBytes(path));
}

File.WriteAllBytes(Path.Combine(folder, "holdout.ico"), IcoFile.Write([images[16], images[32], images[48], images[256]]));
File.WriteAllBytes(Path.Combine(folder, "holdout.icns"), IcnsFile.Write([images[16], images[32], images[64], images[128], images[256], images[512]]));
Console.WriteLine($"icons written to {folder}");
return 0;
