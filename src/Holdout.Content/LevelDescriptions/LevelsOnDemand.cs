using System.Collections;

namespace Holdout.Content.LevelDescriptions;

/// <summary>The levels of a library as a list, level k at index k − 1, each read from its file only when it is asked for.</summary>
internal sealed class LevelsOnDemand(LevelLibrary library) : IReadOnlyList<LevelDescription>
{
    public int Count => library.Count;

    public LevelDescription this[int index] => library.Load(index + 1);

    public IEnumerator<LevelDescription> GetEnumerator()
    {
        for (var number = 1; number <= library.Count; number++) yield return library.Load(number);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
