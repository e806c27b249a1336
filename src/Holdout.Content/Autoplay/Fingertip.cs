using Holdout.Engine;

namespace Holdout.Content.Autoplay;

/// <summary>The autoplayer's one finger on the screen: the mouse on the desktop, the first touch elsewhere, as a player's would be.</summary>
public sealed class Fingertip(GameEngine engine)
{
    public int Index => engine.Platform.IsDesktop() ? PointerFeed.MouseFinger : 0;

    public Vector2 Position { get; private set; }

    public void Press(Vector2 at)
    {
        Position = at;
        engine.Pointers.Press(Index, at);
    }

    public void MoveTo(Vector2 at)
    {
        Position = at;
        engine.Pointers.Move(Index, at);
    }

    public void Release() => engine.Pointers.Release(Index, Position);
}
