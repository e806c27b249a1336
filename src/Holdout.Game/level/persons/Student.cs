using Holdout.Engine;
using Holdout.Game.Lifecycle;

namespace Holdout.Game.Level;

/// <summary>A student who cheers, with a happy face, when the level is completed.</summary>
public sealed class Student : Component
{
    public const string WinTrigger = "Win";
    public const string HappyEmojiName = "EmojiHappy";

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
    }
}
