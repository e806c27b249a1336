using Holdout.Engine;

namespace Holdout.Game.Lifecycle;

/// <summary>The player's persistent money total, the money gained in the current game, and the news of changes for the money display.</summary>
public sealed class TovraMoney : Component
{
    public const string TotalMoneyKey = "TotalMoney";

    /// <summary>The new total, after every change.</summary>
    public static readonly GameEvent<int> TotalMoneyChanged = new();

    /// <summary>The total is about to drop; the stored total is still the old one while it is raised.</summary>
    public static readonly GameEvent OnMoneyDecrease = new();

    /// <summary>The player lacks the money for something; the pose is where, which the display ignores.</summary>
    public static readonly GameEvent<SceneObject> OnNoMoney = new();

    /// <summary>The sum added since the last creation event; not persisted.</summary>
    public int MoneyCollectedInTheGame;

    private readonly GameFlowHandlers _flow;

    public TovraMoney() => _flow = new(GameCreate: GameCreate);

    public static TovraMoney? Instance => Singleton<TovraMoney>.Instance;

    public static int TotalMoney
    {
        get => GameRun.Engine.Store.GetInt(TotalMoneyKey, 0);
        set => GameRun.Engine.Store.SetInt(TotalMoneyKey, value);
    }

    public void AddMoneyCollectedInTheGame(int amount)
    {
        MoneyCollectedInTheGame += amount;
        SetTotalMoney(amount + TotalMoney);
    }

    /// <summary>The one way the total changes; there is no lower bound.</summary>
    public void SetTotalMoney(int total)
    {
        if (total < TotalMoney) OnMoneyDecrease.Raise();
        TotalMoney = total;
        RefreshInvoke();
    }

    public static void RefreshInvoke()
    {
        if (TotalMoneyChanged.HasListeners) TotalMoneyChanged.Raise(TotalMoney);
    }

    protected override void OnCreate()
    {
        Singleton<TovraMoney>.Claim(this);
        TotalMoney = TotalMoney;
        _flow.Subscribe(this);
    }

    // Only a fresh game zeroes the money collected; next level and retry keep it.
    private void GameCreate() => MoneyCollectedInTheGame = 0;
}
