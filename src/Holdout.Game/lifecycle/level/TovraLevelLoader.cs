using System.Collections;
using Holdout.Engine;

namespace Holdout.Game.Lifecycle;

/// <summary>
/// Turns the level number into a scene of the build and loads it. Past the last scene the levels cycle
/// from <see cref="LoopFromSceneIndex"/> onwards while the level number keeps counting.
/// </summary>
public sealed class TovraLevelLoader : Component
{
    private int _totalSceneCount;

    /// <summary>The build index of the first scene replayed once the level number has passed the last scene.</summary>
    public int LoopFromSceneIndex = 1;

    public static TovraLevelLoader? Instance => Singleton<TovraLevelLoader>.Instance;

    protected override void OnCreate()
    {
        Singleton<TovraLevelLoader>.Claim(this);
        _totalSceneCount = Engine.Scenes.SceneCount;
    }

    // Leaving the start-up scene: the scene of the stored level number.
    protected override void OnStart() => StartRoutine(LoadAsync());

    public void LoadNextLevel(bool loadAsync)
    {
        if (loadAsync) StartRoutine(LoadAsync());
        else Load();
    }

    public void Load() => Engine.Scenes.Load(SceneIndexFor(TovraLevel.LevelNumber));

    /// <summary>Runs on the loader's object, which survives the scene it replaces; nothing is announced when done.</summary>
    public IEnumerator LoadAsync()
    {
        var operation = Engine.Scenes.LoadAsync(SceneIndexFor(TovraLevel.LevelNumber));
        while (!operation.IsDone) yield return null;
    }

    /// <summary>The build index that plays <paramref name="levelNumber"/>: never the start-up scene, never past the build.</summary>
    public int SceneIndexFor(int levelNumber)
    {
        if (_totalSceneCount < 2) throw new InvalidOperationException($"[TovraLevelLoader] the build has {_totalSceneCount} scenes; it needs the start-up scene and at least one level scene.");
        if (levelNumber < 1)
        {
            Engine.Log.Warning($"[TovraLevelLoader] level number {levelNumber} is below 1; loading the first level scene.");
            levelNumber = 1;
        }
        var loopFrom = LoopFromSceneIndex;
        if (loopFrom < 1 || loopFrom > _totalSceneCount - 1)
        {
            Engine.Log.Warning($"[TovraLevelLoader] LoopFromSceneIndex {loopFrom} lies outside 1 to {_totalSceneCount - 1}; the levels cycle from scene 1.");
            loopFrom = 1;
        }
        if (levelNumber <= _totalSceneCount - 1) return levelNumber;
        return loopFrom + (levelNumber - loopFrom) % (_totalSceneCount - loopFrom);
    }
}
