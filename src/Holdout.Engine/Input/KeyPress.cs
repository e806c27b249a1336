namespace Holdout.Engine;

/// <summary>One press of a key (or one repeat while it is held), with the modifiers held at that moment.</summary>
public readonly record struct KeyPress(Key Key, KeyModifiers Modifiers = KeyModifiers.None)
{
    public override string ToString() => Modifiers == KeyModifiers.None ? Key.ToString() : $"{Modifiers.ToString().Replace(", ", "+")}+{Key}";
}
