/*
 * Checks the order in which ScriptedRandom picks its answers, the ranges it records and the draws
 * it refuses with an exception.
 */
namespace Olta.Game.Tests;

/// <summary>The scripted random source the game's tests share lets no draw pass that the test did not foresee.</summary>
public class ScriptedRandomTests
{
    /// <summary>
    /// Each source must fail on a draw from [0, 5), whose highest value is 4: nothing scripted, 10
    /// and -1 outside, a rule answering the bound 5, and a queued 5.
    /// </summary>
    public static TheoryData<ScriptedRandom> Refusing => new()
    {
        new ScriptedRandom(),
        new ScriptedRandom(10),
        new ScriptedRandom(-1),
        new ScriptedRandom((_, max) => max),
        new ScriptedRandom().Then(5, 5),
    };

    [Theory]
    [MemberData(nameof(Refusing))]
    public void A_draw_nothing_answers_or_an_answer_outside_the_range_throws(ScriptedRandom random) =>
        Assert.Throws<InvalidOperationException>(() => random.Next(0, 5));

    [Fact]
    public void Answers_for_a_range_come_before_answers_in_turn_and_the_rule_comes_last()
    {
        var random = new ScriptedRandom((min, _) => min + 1).Then(100, 42);
        Assert.Equal(42, random.Next(0, 100));
        // The queue for 100 is now empty, so the rule answers 0 + 1 = 1.
        Assert.Equal(1, random.Next(0, 100));
        Assert.Equal([(0, 100), (0, 100)], random.Draws);
        var inTurn = new ScriptedRandom(3, 4);
        Assert.Equal(3, inTurn.Next(0, 5));
        Assert.Equal(1, inTurn.Remaining);
        // An empty range has its lower bound as the one allowed answer: Max(0, -1) = 0.
        Assert.Equal(0, ScriptedRandom.Lowest().Next(0, 0));
    }
}
