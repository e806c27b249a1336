/*
 * Calls BodySynchroniser.MovedFrom directly, with no engine running, on pairs of poses that differ
 * by a known turn or shift. The cases bracket the threshold: 5e-5 must read as still and 2e-4 as
 * moved, in radians and in world units alike.
 */
namespace Holdout.Engine.Tests;

/// <summary>Whether game code moved a body's object is judged to a tolerance that single precision can tell apart.</summary>
public class MovedToleranceTests
{
    private static readonly Quaternion Turned = Quaternion.Normalize(new Quaternion(0.3f, -0.5f, 0.2f, 0.78f));

    [Theory]
    [InlineData(0f, false)]
    [InlineData(5e-5f, false)]
    [InlineData(2e-4f, true)]
    [InlineData(1e-3f, true)]
    [InlineData(0.5f, true)]
    public void A_turn_counts_as_a_move_from_the_tolerance_up(float radians, bool moved)
    {
        // The same position goes in on both sides, so the turn alone decides the answer.
        var position = new Vector3(1000f, 3f, -20f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1f, 2f, 3f)), radians);

        Assert.Equal(moved, BodySynchroniser.MovedFrom(position, Turned * turn, position, Turned));
    }

    [Fact]
    public void A_rotation_and_its_negation_and_a_renormalised_copy_are_the_same_pose()
    {
        var position = new Vector3(1000f, 3f, -20f);
        var renormalised = Quaternion.Normalize(Quaternion.Normalize(Turned) * 1.0000001f);

        // A quaternion and its negation describe one rotation, so a comparison component by
        // component would wrongly report a move here.
        Assert.False(BodySynchroniser.MovedFrom(position, Quaternion.Negate(Turned), position, Turned));
        Assert.False(BodySynchroniser.MovedFrom(position, renormalised, position, Turned));
    }

    [Theory]
    [InlineData(5e-5f, false)]
    [InlineData(2e-4f, true)]
    public void A_shift_counts_as_a_move_from_the_tolerance_up(float distance, bool moved)
    {
        var position = new Vector3(20f, 3f, -20f);

        Assert.Equal(moved, BodySynchroniser.MovedFrom(position + new Vector3(0f, distance, 0f), Turned, position, Turned));
    }
}
