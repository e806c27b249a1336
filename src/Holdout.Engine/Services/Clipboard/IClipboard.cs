namespace Holdout.Engine;

/// <summary>The system clipboard's text, which the level editor copies a level's code to and pastes one from.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text; empty when it holds none.</summary>
    string Text();

    void Put(string text);
}
