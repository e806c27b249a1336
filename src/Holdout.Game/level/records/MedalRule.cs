namespace Holdout.Game.Level;

/// <summary>
/// Gold for a win with the fewest items the level's search proves possible and no hint, silver for one item more (or
/// the fewest after a hint), bronze for any other win. A level whose fewest is not known earns bronze at most.
/// </summary>
public static class MedalRule
{
    public const string Text = "Gold: the fewest items possible, no hint. Silver: one more. Bronze: any win.";

    public static Medal For(int used, int? fewest, bool hinted)
    {
        if (fewest is not { } least) return Medal.Bronze;
        if (used <= least && !hinted) return Medal.Gold;
        return used <= least + 1 ? Medal.Silver : Medal.Bronze;
    }
}
