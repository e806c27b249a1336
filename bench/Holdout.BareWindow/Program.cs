using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

// The least a program can do to show the game's window: open it as the game does (same size, title and flags, no
// smoothing, as on a software renderer), draw one frame, and say how long after its start that frame was shown.
SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
InitWindow(540, 960, "Holdout");
BeginDrawing();
ClearBackground(Color.SkyBlue);
EndDrawing();
var shown = DateTime.Now - Process.GetCurrentProcess().StartTime;
Console.WriteLine(shown.TotalMilliseconds.ToString("0", CultureInfo.InvariantCulture));
CloseWindow();
