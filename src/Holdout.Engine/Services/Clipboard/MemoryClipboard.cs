namespace Holdout.Engine;

/// <summary>A clipboard of the run's own, for tests and runs without a window.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = "";

    public string Text() => _text;

    public void Put(string text) => _text = text;
}
