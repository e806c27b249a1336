namespace Holdout.Content.Autoplay;

/// <summary>Which stored moves the autoplayer plays: the ones that win each level, or the ones that lose it.</summary>
public enum Playbook
{
    Solution,
    WrongSolution,
}
