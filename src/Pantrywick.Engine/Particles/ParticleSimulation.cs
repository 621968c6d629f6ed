using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Particles;

/// <summary>Steps every enabled particle system once per frame, after animators and skeletons.</summary>
public sealed class ParticleSimulation : IFrameSystem
{
    private readonly SparseList<ParticleSystem> _systems = new(minHoles: 16);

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

        _systems.Compact();
    }

    internal void Add(ParticleSystem system) => _systems.AddUnique(system);

    internal void Remove(ParticleSystem system) => _systems.Remove(system);
}
