using Holdout.Engine;

namespace Holdout.Game.Level;

/// <summary>The particle effects of one window model; each shake sets off two different ones at random.</summary>
public sealed class WindowParticle : Component
{
    public List<SceneObject> _particleList = new();
    private readonly List<SceneObject> _copyList = new();

    // An effect's object is made inactive and its components are created the first time it is switched on, which joins
    // them to the scene's lists; switching them all on together and then off as the level is built does that before
    // play, and makes the lists of live objects room for every effect at once.
    protected override void OnStart()
    {
        _copyList.EnsureCapacity(_particleList.Count);
        foreach (var particle in _particleList)
        {
            if (!particle.ActiveSelf) _copyList.Add(particle);
        }
        foreach (var particle in _copyList) particle.SetActive(true);
        foreach (var particle in _copyList) particle.SetActive(false);
        _copyList.Clear();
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
