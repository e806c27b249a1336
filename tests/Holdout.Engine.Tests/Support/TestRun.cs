namespace Holdout.Engine.Tests;

/// <summary>A headless engine with a fixed seed, stepped at 60 frames a second.</summary>
internal sealed class TestRun : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestRun() => Engine = new GameEngine(new EngineOptions { Seed = 1, Log = new Log(new MemoryLogSink()) });

    public GameEngine Engine { get; }

    public void Dispose() => Engine.Dispose();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Engine.Step(Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    /// <summary>An object with a box collider of the given size at a world position.</summary>
    public SceneObject Box(string name, Vector3 position, Vector3? size = null, bool trigger = false, SceneObject? parent = null)
    {
        var obj = Engine.CreateObject(name, parent);
        obj.Position = position;
        obj.AddComponent<BoxCollider>(c =>
        {
            c.Size = size ?? Vector3.One;
            c.IsTrigger = trigger;
        });
        return obj;
    }

    /// <summary>A box with a rigid body.</summary>
    public RigidBody Body(string name, Vector3 position, Vector3? size = null, bool kinematic = false, bool trigger = false)
    {
        var obj = Box(name, position, size, trigger);
        return obj.AddComponent<RigidBody>(b => b.IsKinematic = kinematic);
    }

    public SceneObject Floor() => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
}
