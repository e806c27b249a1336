using System.Collections;
using Holdout.Engine;
using Holdout.Game.Screens;

namespace Holdout.Content.Autoplay;

/// <summary>Presses the game's buttons the way a player does: waits until the button has settled on screen, then taps its middle.</summary>
public sealed class InterfacePresses(GameEngine engine, Fingertip finger)
{
    /// <summary>Screens slide and fade in; a button is pressed only once it has stood still this long.</summary>
    public const float SettleSeconds = 0.4f;

    /// <summary>Whether a button of this kind is on screen and can be pressed.</summary>
    public bool Shows<T>() where T : ButtonBehaviour => Pressable<T>() is not null;

    /// <summary>Taps the first pressable button of this kind once it has stood still; gives up when it goes away.</summary>
    public IEnumerator Press<T>() where T : ButtonBehaviour
    {
        var settled = 0f;
        ScreenRect? last = null;
        while (settled < SettleSeconds)
        {
            var button = Pressable<T>();
            if (button is null) yield break;
            var bounds = button.Rect.ScreenBounds;
            settled = bounds == last ? settled + engine.Time.DeltaTime : 0f;
            last = bounds;
            yield return null;
        }
        finger.Press(last!.Value.Center);
        yield return null;
        finger.Release();
        yield return null;
    }

    private Button? Pressable<T>() where T : ButtonBehaviour
    {
        foreach (var behaviour in engine.FindComponents<T>())
        {
            if (behaviour.currentButton is { IsActiveAndEnabled: true, Interactable: true } button) return button;
        }
        return null;
    }
}
