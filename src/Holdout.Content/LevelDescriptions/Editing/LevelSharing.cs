using Holdout.Content.LevelDescriptions.Sharing;
using Holdout.Engine;

namespace Holdout.Content.LevelDescriptions.Editing;

/// <summary>
/// The editor's Copy code and Paste code. A code carries the level's solution, so only a won level is copied; a
/// pasted code is read by the level code's own rules (its length first, before anything is decoded), and a good
/// one opens as a new draft, nothing saved.
/// </summary>
public static class LevelSharing
{
    public const string CopyNeedsAWin = "win the level in a test play first: its code carries that win";

    /// <summary>Puts the won level's code on the clipboard and returns it, or returns null when the level has not been won.</summary>
    public static string? Copy(LevelEditor editor, IClipboard clipboard)
    {
        if (editor.Won is not { } won) return null;
        var code = LevelCode.Of(won);
        clipboard.Put(code);
        return code;
    }

    /// <summary>An editor opened on the level the clipboard's code holds, or the one line that says why there is none.</summary>
    public static (LevelEditor? Editor, string? Refusal) Paste(IClipboard clipboard)
    {
        try
        {
            return (new LevelEditor(LevelCode.ReadAs(clipboard.Text(), DraftLevel.Number, DraftLevel.File)), null);
        }
        catch (LevelCodeException refused)
        {
            return (null, refused.Message);
        }
    }
}
