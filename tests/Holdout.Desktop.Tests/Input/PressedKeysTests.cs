/*
 * Builds PressedKeys from two delegates, one handing out the next queued key code, or 0 once the
 * queue is empty, and one telling whether a key is down now. Read gathers the queue into Frame,
 * and HeldFor takes an index into that frame, so Read has to come first.
 */
using Holdout.Desktop.Input;
using Raylib_cs;

namespace Holdout.Desktop.Tests.Input;

/// <summary>Every press of a frame is read once, in order, and a modifier pressed before a key in the same frame holds for it.</summary>
public class PressedKeysTests
{
    private static readonly KeyboardKey[] Shift = [KeyboardKey.LeftShift, KeyboardKey.RightShift];

    private static PressedKeys Frame(KeyboardKey[] queued, params KeyboardKey[] down)
    {
        var queue = new Queue<int>(queued.Select(key => (int)key));
        var pressed = new PressedKeys(() => queue.Count == 0 ? 0 : queue.Dequeue(), key => down.Contains(key));
        pressed.Read();
        return pressed;
    }

    [Fact]
    public void A_frame_holds_each_press_of_its_queue_once_in_order_and_the_next_frame_only_its_own()
    {
        var queue = new Queue<int>([(int)KeyboardKey.R, (int)KeyboardKey.F11, (int)KeyboardKey.R]);
        var pressed = new PressedKeys(() => queue.Count == 0 ? 0 : queue.Dequeue(), _ => false);
        pressed.Read();
        Assert.Equal([KeyboardKey.R, KeyboardKey.F11, KeyboardKey.R], pressed.Frame);
        // The queue is empty by now, so this read has to drop the earlier presses.
        pressed.Read();
        Assert.Empty(pressed.Frame);
    }

    /// <summary>
    /// The index picks the Tab press. A Shift queued before it counts and one queued after it does
    /// not, while a Shift that is down counts without being queued.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyboardKey.LeftShift, KeyboardKey.Tab }, new KeyboardKey[0], 1, true)]
    [InlineData(new[] { KeyboardKey.Tab, KeyboardKey.RightShift }, new KeyboardKey[0], 0, false)]
    [InlineData(new[] { KeyboardKey.Tab }, new[] { KeyboardKey.RightShift }, 0, true)]
    [InlineData(new[] { KeyboardKey.LeftControl, KeyboardKey.Tab }, new KeyboardKey[0], 1, false)]
    public void A_modifier_holds_for_a_press_when_held_now_or_pressed_before_it_this_frame(KeyboardKey[] queued, KeyboardKey[] down, int index, bool held)
    {
        Assert.Equal(held, Frame(queued, down).HeldFor(index, Shift));
    }
}
