using Holdout.Engine;

namespace Holdout.Content.Screens.Widgets;

/// <summary>What a message card says: its title, one line under it, and the one button that leads on.</summary>
public sealed record CardMessage(string Title, Color TitleColor, string Text, string ButtonText, ButtonStyle ButtonStyle);
