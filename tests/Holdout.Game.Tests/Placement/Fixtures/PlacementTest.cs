using Holdout.Engine;
using Holdout.Game.Tests.Support;

namespace Holdout.Game.Tests.Placement.Fixtures;

/// <summary>A fresh run with the placement scene built in its active scene.</summary>
public abstract class PlacementTest : GameTest
{
    protected PlacementTest()
    {
        CreateEngine();
        Engine.Boot();
        Scene = new PlacementScene(Engine);
    }

    protected PlacementScene Scene { get; }
}
