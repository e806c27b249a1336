namespace Holdout.Game.Screens;

/// <summary>A screen with nothing to set up; what it shows is all in its template.</summary>
public sealed class EmptyScreen : ImmediateScreen
{
    public override void OnSetup() { }
}
