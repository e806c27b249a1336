namespace Holdout.Engine;

/// <summary>The persistent key-value store of 32-bit integers; values are written at once on every change.</summary>
public interface IPersistentStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteKey(string key);
}
