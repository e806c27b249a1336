namespace Holdout.Desktop.Input;

/// <summary>
/// Tells a click the window library's once-a-frame button state never showed: the X server reported the press and
/// the release, and between them no frame saw the button held.
/// </summary>
internal sealed class UnseenClicks
{
    /// <summary>A press has come whose holding no frame has shown yet.</summary>
    private bool _pressNotShown;

    /// <param name="changes">The button's presses (true) and releases (false) reported since the last frame, in order.</param>
    /// <param name="shownDown">Whether the window library shows the button held this frame.</param>
    /// <returns>Whether a whole click has come and gone unseen since the last frame.</returns>
    public bool Update(IReadOnlyList<bool> changes, bool shownDown)
    {
        var unseen = false;
        // Indexed: a foreach over a read-only list would make its enumerator every frame.
        for (var i = 0; i < changes.Count; i++)
        {
            if (changes[i]) _pressNotShown = true;
            else if (_pressNotShown)
            {
                unseen = true;
                _pressNotShown = false;
            }
        }
        if (!shownDown) return unseen;
        // The frame shows the button held: its own press and release will follow from the state.
        _pressNotShown = false;
        return false;
    }
}
