/*
 * Checks when the completion callback of Initialise runs: within the call for the engine's default
 * network, and at the test's Complete for the recording one.
 */
namespace Holdout.Engine.Tests.Services;

public class SocialNetworkTests
{
    [Fact]
    public void The_engine_starts_the_desktop_social_network_and_it_completes_at_once()
    {
        using var engine = FixedSteps.NewEngine();
        var completed = false;

        engine.SocialNetwork.Initialise(() => completed = true);

        // No frame is stepped, so the callback ran before Initialise returned.
        Assert.True(completed);
    }

    [Fact]
    public void The_recording_social_network_completes_when_the_test_says_so()
    {
        var network = new RecordingSocialNetwork();
        using var engine = new GameEngine(new EngineOptions { Seed = 1, Log = new Log(), SocialNetwork = network });
        var completions = 0;

        engine.SocialNetwork.Initialise(() => completions++);
        Assert.Equal((1, 0), (network.InitialiseCount, completions));

        network.Complete();
        // A second Complete must not run the callback again.
        network.Complete();
        Assert.Equal(1, completions);
    }
}
