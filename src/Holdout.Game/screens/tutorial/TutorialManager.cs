using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Screens;

/// <summary>
/// Decides when the in-level tutorials show: placing in the first level scene, scrolling in the second and
/// turning in the eighth, each once per installation, when that scene's tray has filled. It only raises the
/// start and stop events; the game screen draws the hand.
/// </summary>
public sealed class TutorialManager : Component
{
    public const string ShownKeyPrefix = "Tutorial";
    public const int PlacementScene = 1;
    public const int ScrollScene = 2;
    public const int RotationScene = 8;

    // One-shot requests for a developer at run time; no code of the game sets them.
    public bool _startObjectPlacementTutorial;
    public bool _stopObjectPlacementTutorial;
    public bool _startObjectRotationTutorial;
    public bool _stopObjectRotationTutorial;
    public bool _startObjectScrollTutorial;
    public bool _stopObjectScrollTutorial;

    public bool IsObjectRotationTutorialPlaying;
    public bool IsObjectPlacementTutorialPlaying;
    public bool IsObjectScrollTutorialPlaying;

    private int _level;

    public static TutorialManager? Instance => Singleton<TutorialManager>.Instance;

    public static string ShownKey(int buildIndex) => ShownKeyPrefix + buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        if (!Singleton<TutorialManager>.Claim(this)) return;
        TovraObserver.OnTrayAnimFinished.Subscribe(this, OnTrayAnimationFinished);
    }

    protected override void OnSceneLoaded(int buildIndex) => _level = buildIndex;

    protected override void OnUpdate()
    {
        RunRequest(ref _startObjectPlacementTutorial, static tutorials => tutorials.StartObjectPlacementTutorial());
        RunRequest(ref _stopObjectPlacementTutorial, static tutorials => tutorials.StopObjectPlacementTutorial());
        RunRequest(ref _startObjectRotationTutorial, static tutorials => tutorials.StartObjectRotationTutorial());
        RunRequest(ref _stopObjectRotationTutorial, static tutorials => tutorials.StopObjectRotationTutorial());
        RunRequest(ref _startObjectScrollTutorial, static tutorials => tutorials.StartObjectScrollTutorial());
        RunRequest(ref _stopObjectScrollTutorial, static tutorials => tutorials.StopObjectScrollTutorial());
    }

    public void StartObjectPlacementTutorial()
    {
        IsObjectPlacementTutorialPlaying = true;
        TovraObserver.OnObjectPlacementStartTutorial.Raise();
        MarkShown();
    }

    public void StopObjectPlacementTutorial()
    {
        IsObjectPlacementTutorialPlaying = false;
        TovraObserver.OnObjectPlacementStopTutorial.Raise();
    }

    public void StartObjectRotationTutorial()
    {
        IsObjectRotationTutorialPlaying = true;
        TovraObserver.OnObjectRotationStartTutorial.Raise();
        MarkShown();
    }

    public void StopObjectRotationTutorial()
    {
        IsObjectRotationTutorialPlaying = false;
        TovraObserver.OnObjectRotationStopTutorial.Raise();
    }

    public void StartObjectScrollTutorial()
    {
        IsObjectScrollTutorialPlaying = true;
        TovraObserver.OnObjectScrollStartTutorial.Raise();
        MarkShown();
    }

    public void StopObjectScrollTutorial()
    {
        IsObjectScrollTutorialPlaying = false;
        TovraObserver.OnObjectScrollStopTutorial.Raise();
    }

    /// <summary>A finger on the play area ends whatever tutorial shows.</summary>
    public void StopAllTutorials()
    {
        StopObjectScrollTutorial();
        StopObjectRotationTutorial();
        StopObjectPlacementTutorial();
    }

    private void OnTrayAnimationFinished()
    {
        if (_level == PlacementScene && !WasShown(PlacementScene)) StartObjectPlacementTutorial();
        else if (_level == ScrollScene && !WasShown(ScrollScene)) StartObjectScrollTutorial();
        else if (_level == RotationScene && !WasShown(RotationScene)) StartObjectRotationTutorial();
    }

    // A tutorial counts as shown from the moment it starts, so a retry never shows it again.
    private void MarkShown() => Engine.Store.SetInt(ShownKey(_level), 1);

    private bool WasShown(int buildIndex) => Engine.Store.GetInt(ShownKey(buildIndex)) != 0;

    // The operations are static lambdas, made once, so that the check every frame allocates nothing.
    private void RunRequest(ref bool request, Action<TutorialManager> operation)
    {
        if (!request) return;
        operation(this);
        request = false;
    }
}
