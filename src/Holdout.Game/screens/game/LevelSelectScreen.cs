namespace Holdout.Game.Screens;

/// <summary>The level select, opened from the main menu; its tiles fill themselves from the records when it shows.</summary>
public sealed class LevelSelectScreen : ImmediateScreen
{
    public override void OnSetup() { }
}
