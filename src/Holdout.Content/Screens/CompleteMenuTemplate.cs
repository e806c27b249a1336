using Holdout.Content.Screens.Widgets;
using Holdout.Engine;
using Holdout.Game.Level;
using Holdout.Game.Screens;

namespace Holdout.Content.Screens;

/// <summary>The level-complete menu, leading on to the next level once the classroom has celebrated.</summary>
public static class CompleteMenuTemplate
{
    public static readonly CardMessage Message = new("Level complete!", InterfacePalette.Play.Shade, "The classroom is safe.", "Next level", InterfacePalette.Next);

    /// <summary>How long the students cheer under the confetti before the card comes up.</summary>
    public const float CelebrationSeconds = 1.8f;

    public static void Build(SceneObject root)
    {
        LevelEndTemplate.Build<CompleteMenuScreen, Button_NextLevel>(root, Message);
        AddWinSummary(root);
        var card = root.Find("Card")!.Rect();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<DelayedEntrance>(e =>
        {
            e.delaySeconds = CelebrationSeconds;
            e.card = card;
        });
    }

    /// <summary>The win's lines between the message and the button: items used against the fewest, the fewest and the time left, the medal, and the medals' rule.</summary>
    private static void AddWinSummary(SceneObject root)
    {
        var column = root.Find("Card")!.GetComponent<ColumnLayout>()!;
        TextLabel used = null!, figures = null!, medal = null!, rule = null!;
        column.AboveButton(() =>
        {
            used = Line(column, "Text_Used", InterfaceMetrics.BodyFont, InterfacePalette.Ink);
            figures = Line(column, "Text_FewestAndTimeLeft", InterfaceMetrics.SmallFont, InterfacePalette.Ink);
            medal = Line(column, "Text_Medal", InterfaceMetrics.BodyFont, InterfacePalette.Play.Shade);
            rule = Line(column, "Text_MedalRule", InterfaceMetrics.SmallFont, InterfacePalette.Ink, lines: 3);
        });
        rule.Text = MedalRule.Text;
        root.AddComponent<Container_WinSummary>(summary =>
        {
            summary.usedText = used;
            summary.figuresText = figures;
            summary.medalText = medal;
            summary.lines.AddRange(new[] { used, figures, medal, rule }.Select(label => label.Object.Parent!));
        });
    }

    private static TextLabel Line(ColumnLayout column, string name, float fontSize, Color color, int lines = 1)
    {
        var line = Elements.Node(column.Object, name);
        line.Rect().SizeDelta = new Vector2(InterfaceMetrics.CardWidth - 2f * InterfaceMetrics.CardPadding, fontSize * 1.3f * lines);
        var label = Elements.Label(line, "Label", "", fontSize, color);
        column.Add(line);
        return label;
    }
}
