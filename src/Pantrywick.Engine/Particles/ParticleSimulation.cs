using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Particles;

/// <summary>Steps every enabled particle system once per frame, after animators and skeletons.</summary>
public sealed class ParticleSimulation : IFrameSystem
{
    private readonly List<ParticleSystem?> _systems = new();
    private int _holes;

    public static ParticleSimulation Current => Runtime.EnsureSystem<ParticleSimulation>(FramePhase.PostLateUpdate, 30);

    public void RunFrame()
    {
        var scaled = GameTime.DeltaTime;
        var unscaled = GameTime.UnscaledDeltaTime;
        var count = _systems.Count;
        for (var i = 0; i < count; i++)
        {
            _systems[i]?.Step(scaled, unscaled);
        }

        if (_holes > 16 && _holes > _systems.Count / 4)
        {
            _systems.RemoveAll(s => s == null);
            _holes = 0;
        }
    }

    internal void Add(ParticleSystem system)
    {
        if (!_systems.Contains(system))
        {
            _systems.Add(system);
        }
    }

    internal void Remove(ParticleSystem system)
    {
        var index = _systems.IndexOf(system);
        if (index >= 0)
        {
            _systems[index] = null;
            _holes++;
        }
    }
}
