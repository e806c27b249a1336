using Holdout.Engine;

namespace Holdout.Game.Screens;

/// <summary>A label that shows the name of its object's parent, for screens under construction.</summary>
public sealed class ScreenName : Component
{
    public TextLabel? ScrenNameText;

    protected override void OnStart()
    {
        if (ScrenNameText is not null && Object.Parent is { } parent) ScrenNameText.Text = parent.Name;
    }
}
