namespace Holdout.Engine;

/// <summary>The keys the game answers; the desktop program maps its keyboard onto these.</summary>
public enum Key
{
    Tab,
    Space,
    Enter,
    Escape,
    Backspace,
    Left,
    Right,
    Up,
    Down,
    R,
    Z,
    H,
    L,
    /// <summary>The menu key (a gamepad's Start): the interface's back, like Esc, but never taken by the hand.</summary>
    Menu,

    /// <summary>Redo with Ctrl, in the level editor (after Menu, so the keys recorded before it keep their numbers).</summary>
    Y,
}
