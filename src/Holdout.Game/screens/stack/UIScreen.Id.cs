namespace Holdout.Game.Screens;

public abstract partial class UIScreen
{
    /// <summary>A screen's identifier: a name, compared by name alone, case-sensitively.</summary>
    public sealed class Id : IEquatable<Id>
    {
        public Id(string name, string defaultTemplateName = "")
        {
            this.name = name;
            this.defaultTemplateName = defaultTemplateName;
        }

        public string name { get; }

        /// <summary>The template the stack uses when a push names none; may be empty.</summary>
        public string defaultTemplateName { get; }

        public bool Equals(Id? other) => other is not null && string.Equals(name, other.name, StringComparison.Ordinal);

        public override bool Equals(object? obj) => obj is Id other && Equals(other);

        public override int GetHashCode() => name.GetHashCode(StringComparison.Ordinal);

        public static bool operator ==(Id? left, Id? right) => left is null ? right is null : left.Equals(right);

        public static bool operator !=(Id? left, Id? right) => !(left == right);

        public override string ToString() => name;
    }
}
