using Holdout.Game.Screens;

namespace Holdout.Game.Tests.Screens;

/// <summary>A screen that writes every notification it gets to a shared list; it finishes at once unless told to wait.</summary>
public sealed class RecordingScreen : UIScreen
{
    public static readonly List<string> Calls = new();

    public bool FinishLater { get; set; }

    public void FinishPush() => PushFinished();
    public void FinishPop() => PopFinished();

    public override void OnSetup() => Calls.Add($"{id}.Setup");

    public override void OnPush(Data? data)
    {
        Calls.Add($"{id}.Push");
        if (!FinishLater) PushFinished();
    }

    public override void OnPop()
    {
        Calls.Add($"{id}.Pop");
        if (!FinishLater) PopFinished();
    }

    public override void OnFocus() => Calls.Add($"{id}.Focus");

    public override void OnFocusLost() => Calls.Add($"{id}.FocusLost");
}
