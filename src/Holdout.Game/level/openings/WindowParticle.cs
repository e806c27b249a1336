using Holdout.Engine;

namespace Holdout.Game.Level;

/// <summary>The particle effects of one window model; each shake sets off two different ones at random.</summary>
public sealed class WindowParticle : Component
{
    public List<SceneObject> _particleList = new();
    private readonly List<SceneObject> _copyList = new();

    // An effect's object is made inactive and its components are created the first time it is switched on, which joins
    // them to the scene's lists; switching each on and off as the level is built does that before play.
    protected override void OnStart()
    {
        foreach (var particle in _particleList)
        {
            if (particle.ActiveSelf) continue;
            particle.SetActive(true);
            particle.SetActive(false);
        }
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
