/*
 * Checks a reusable question whose search runs on another thread: fill in Placed, call Ask, then
 * poll TryTake until the answer comes. An answer has to be taken before the next Ask.
 */
using System.Diagnostics;
using Holdout.Engine;
using Holdout.Game.Placement;

namespace Holdout.Game.Tests.Placement.Advice;

/// <summary>One question object is asked again and again on the thread pool; each answer is for the items filled in before it.</summary>
public class AdviceQuestionTests
{
    /// <summary>
    /// One shared instance, so that Assert.Same can tell that the very object the search returned
    /// is handed over.
    /// </summary>
    private static readonly PlacementAdvice Winning = new(2, null, Color.White, []);

    /// <summary>
    /// Polls every millisecond, because TryTake returns false while the search runs. The 10 s limit
    /// turns a lost answer into a failure instead of a hang. A fault of the search passes through
    /// to the caller.
    /// </summary>
    private static PlacementAdvice? Take(AdviceQuestion question)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (question.TryTake(out var answer)) return answer;
            Thread.Sleep(1);
        }
        throw new TimeoutException("the question was not answered within 10 s");
    }

    [Fact]
    public void Each_answer_is_for_the_items_filled_in_before_its_question()
    {
        var question = new AdviceQuestion();
        // Answers with the number of items and the last one, which shows what the search saw. It
        // needs at least one item, as placed[^1] throws on an empty list.
        Func<IReadOnlyList<PlacedCells>, PlacementAdvice?> search = placed => new PlacementAdvice(placed.Count, placed[^1].Item, Color.White, []);

        question.Placed.Add(new PlacedCells("desk", [new Vector2(1f, 2f)]));
        question.Ask(search);
        // The question counts as asking until its answer is taken, even if the search has already
        // finished, so this check does not depend on thread timing.
        Assert.True(question.IsAsking);
        var first = Take(question);
        Assert.False(question.IsAsking);

        question.Placed.Add(new PlacedCells("chair", [new Vector2(3f, 4f)]));
        question.Ask(search);
        var second = Take(question);

        Assert.Equal((1, "desk"), (first!.FewestMore, first.HintItem));
        Assert.Equal((2, "chair"), (second!.FewestMore, second.HintItem));
    }

    [Fact]
    public void A_fault_of_the_search_is_thrown_where_the_answer_is_taken_and_the_question_can_be_asked_again()
    {
        var question = new AdviceQuestion();
        question.Ask(_ => throw new InvalidOperationException("broken search"));

        var fault = Assert.Throws<InvalidOperationException>(() => Take(question));
        Assert.Equal("broken search", fault.Message);

        question.Ask(_ => Winning);
        Assert.Same(Winning, Take(question));
    }

    [Fact]
    public void Asking_again_before_the_answer_is_taken_is_a_fault()
    {
        using var release = new ManualResetEventSlim();
        var question = new AdviceQuestion();
        // The search blocks until release is set, which keeps the first question open during the
        // second Ask. The refused Ask must not disturb it: its answer still arrives after the
        // release.
        question.Ask(_ =>
        {
            release.Wait();
            return Winning;
        });

        Assert.Throws<InvalidOperationException>(() => question.Ask(_ => Winning));
        Assert.False(question.TryTake(out _));
        release.Set();
        Assert.Same(Winning, Take(question));
    }
}
