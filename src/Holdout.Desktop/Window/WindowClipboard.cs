using Holdout.Engine;
using Raylib_cs;

namespace Holdout.Desktop.Window;

/// <summary>The desktop's clipboard, through the window library; it is only asked during frames, once the window is open.</summary>
internal sealed class WindowClipboard : IClipboard
{
    public string Text() => Raylib.GetClipboardText_() ?? "";

    public void Put(string text) => Raylib.SetClipboardText(text);
}
