using Kelbrin.Platform.Core;
using Kelbrin.Platform.Physics;

namespace Kelbrin.Platform.Particles;

/// <summary>Steps the live particle systems of a world in the animation phase, after the animators (so a system an
/// animation event plays emits in the same frame), by the scaled frame time, in the order they became live, under the
/// world's physics gravity. Made when the first system becomes live.</summary>
public sealed class ParticleSimulation : WorldSystem
{
    // The physics system's own default, for worlds without physics.
    private static readonly Vector2 s_defaultGravity = new(0f, -9.8f);

    private readonly List<ParticleSystem> _live = new();
    private readonly List<ParticleSystem> _visit = new();

    public int LiveCount => _live.Count;

    protected internal override int Order => 10;

    internal void Register(ParticleSystem system)
    {
        if (!system.IsRegistered)
        {
            system.IsRegistered = true;
            _live.Add(system);
        }
    }

    internal void Unregister(ParticleSystem system)
    {
        if (system.IsRegistered)
        {
            system.IsRegistered = false;
            _live.RemoveSame(system);
        }
    }

    protected internal override void AnimationPhase(float deltaTime)
    {
        if (deltaTime <= 0f || _live.Count == 0)
        {
            return;
        }

        var random = World.Services.Random;
        var gravity = World.FindSystem<PhysicsSystem2D>()?.Gravity ?? s_defaultGravity;
        _visit.AddRange(_live);
        try
        {
            foreach (var s in _visit)
            {
                if (s.IsRegistered)
                {
                    s.Simulate(deltaTime, gravity, random);
                }
            }
        }
        finally
        {
            _visit.Clear();
        }
    }
}
