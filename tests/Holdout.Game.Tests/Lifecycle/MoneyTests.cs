/*
 * Checks how the money component keeps a stored total and a separate sum for the current game.
 * CreateMoney adds the component to a new engine and records each decrease and total event as text
 * in one list, so a test can compare both content and order. Tests that need a starting total
 * write it to the store before calling CreateMoney.
 */
using Holdout.Game.Lifecycle;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Lifecycle;

public sealed class MoneyTests : GameTest
{
    /// <summary>
    /// One list for both events, so that their relative order can be asserted.
    /// </summary>
    private readonly List<string> _raised = new();

    private TovraMoney CreateMoney()
    {
        var money = CreateEngine().CreateObject("Framework").AddComponent<TovraMoney>();
        // The decrease listener reads the total while it runs, to show that the old one is still stored.
        TovraMoney.OnMoneyDecrease.Subscribe(() => _raised.Add($"decrease from {TovraMoney.TotalMoney}"));
        TovraMoney.TotalMoneyChanged.Subscribe(total => _raised.Add($"total {total}"));
        return money;
    }

    [Fact]
    public void A_first_run_stores_a_total_of_zero()
    {
        CreateMoney();
        Assert.True(Store.HasKey(TovraMoney.TotalMoneyKey));
        // The fallback of -1 tells a stored zero from a missing key.
        Assert.Equal(0, Store.GetInt(TovraMoney.TotalMoneyKey, -1));
    }

    [Fact]
    public void Adding_money_stores_each_new_total_and_raises_only_the_change()
    {
        Store.SetInt(TovraMoney.TotalMoneyKey, 40);
        var money = CreateMoney();

        // Starting from the stored 40, three additions of 100 give 140, 240 and 340, while the sum
        // for the game counts only the additions, 300.
        for (var i = 0; i < 3; i++) money.AddMoneyCollectedInTheGame(100);

        Assert.Equal(["total 140", "total 240", "total 340"], _raised);
        Assert.Equal(340, Store.GetInt(TovraMoney.TotalMoneyKey));
        Assert.Equal(300, money.MoneyCollectedInTheGame);
    }

    /// <summary>
    /// Setting 100 over 100 is no decrease, yet the total event is still raised. A total of -20 is
    /// stored as it is, not held at zero.
    /// </summary>
    [Theory]
    [InlineData(50, new[] { "decrease from 100", "total 50" })]
    [InlineData(100, new[] { "total 100" })]
    [InlineData(-20, new[] { "decrease from 100", "total -20" })]
    public void A_smaller_total_raises_the_decrease_first_while_the_old_total_is_still_stored(int total, string[] raised)
    {
        Store.SetInt(TovraMoney.TotalMoneyKey, 100);
        var money = CreateMoney();

        money.SetTotalMoney(total);

        Assert.Equal(raised, _raised);
        Assert.Equal(total, TovraMoney.TotalMoney);
    }

    [Fact]
    public void Only_the_creation_event_zeroes_the_money_collected_in_the_game()
    {
        var money = CreateMoney();
        money.AddMoneyCollectedInTheGame(100);

        // Both events must leave the 100 in place, so the sum survives a retry or a next level
        // until a new game is created; the stored total outlives that too.
        TovraObserver.OnGameNextLevel.Raise();
        TovraObserver.OnGameRetry.Raise();
        Assert.Equal(100, money.MoneyCollectedInTheGame);

        TovraObserver.OnGameCreate.Raise();
        Assert.Equal(0, money.MoneyCollectedInTheGame);
        Assert.Equal(100, TovraMoney.TotalMoney);
    }
}
