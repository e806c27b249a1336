using Holdout.Engine;
using Holdout.Game.Behaviours;

namespace Holdout.Game.Level;

/// <summary>The particle effects of one window model; each shake sets off two different ones at random.</summary>
public sealed class WindowParticle : Component
{
    public List<SceneObject> _particleList = new();
    private readonly List<SceneObject> _copyList = new();

    protected override void OnStart()
    {
        foreach (var particle in _particleList) PartShownLater.MakeNow(particle);
        _copyList.EnsureCapacity(_particleList.Count);
    }

    public void TriggerParticles()
    {
        _copyList.Clear();
        _copyList.AddRange(_particleList);
        for (var i = 0; i < 2; i++)
        {
            var index = Engine.EffectsRandom.Range(0, _copyList.Count);
            _copyList[index].SetActive(true);
            _copyList.RemoveAt(index);
        }
    }
}
