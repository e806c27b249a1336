using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Level;

/// <summary>A student who cheers, with a happy face in place of the scared one, when the level is completed.</summary>
public sealed class Student : Component
{
    public const string WinTrigger = "Win";
    public const string HappyEmojiName = "EmojiHappy";

    /// <summary>The scared face the student shows during the level; it gives way to the happy one. May be absent.</summary>
    public SceneObject? scaredEmoji;

    private Animator _animator = null!;

    protected override void OnStart()
    {
        _animator = GetComponent<Animator>()!;
        TovraObserver.OnGameComplete.Subscribe(this, GameComplete);
    }

    private void GameComplete()
    {
        _animator.SetTrigger(WinTrigger);
        Object.Find(HappyEmojiName)!.SetActive(true);
        scaredEmoji?.SetActive(false);
    }
}
