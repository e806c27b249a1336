namespace Holdout.Game.Screens;

/// <summary>The card that lists the keys a desktop player can play with; what it shows is all in its template.</summary>
public sealed class KeysScreen : ImmediateScreen
{
    public override void OnSetup() { }
}
