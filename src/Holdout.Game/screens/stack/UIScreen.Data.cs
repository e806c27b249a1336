namespace Holdout.Game.Screens;

public abstract partial class UIScreen
{
    /// <summary>Keyed values the caller of a push hands to the screen; values may be empty.</summary>
    public sealed class Data
    {
        private readonly Dictionary<string, object?> _data;

        public Data() => _data = new Dictionary<string, object?>(StringComparer.Ordinal);

        public Data(int capacity) => _data = new Dictionary<string, object?>(capacity, StringComparer.Ordinal);

        /// <summary>Adds an entry; a key that is present already is an error.</summary>
        public void Add(string key, object? value) => _data.Add(key, value);

        public object? Get(string key) =>
            _data.TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"[ZanduUI.Screen.Data] No object found for key '{key}'");

        /// <summary>The value as <typeparamref name="T"/>; an empty value gives the type's default, a value of another type an error.</summary>
        public T? Get<T>(string key) => Cast<T>(key, Get(key));

        public bool TryGet(string key, out object? value) => _data.TryGetValue(key, out value);

        /// <summary>False for a missing key; a value of another type is an error, not false.</summary>
        public bool TryGet<T>(string key, out T? value)
        {
            if (!_data.TryGetValue(key, out var stored))
            {
                value = default;
                return false;
            }
            value = Cast<T>(key, stored);
            return true;
        }

        private static T? Cast<T>(string key, object? value) => value switch
        {
            null => default,
            T typed => typed,
            _ => throw new InvalidCastException($"[ZanduUI.Screen.Data] Could not cast data object '{key}' to type '{typeof(T).Name}'"),
        };
    }
}
