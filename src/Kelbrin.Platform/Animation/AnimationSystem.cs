using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Animation;

/// <summary>
/// Advances the live animators of a world in the animation phase (after routines, before late updates) by the scaled
/// frame time, in the order they became live: transitions are taken, events fire, animated properties are written.
/// At time scale 0 nothing advances. Made when the first animator becomes live.
/// </summary>
public sealed class AnimationSystem : WorldSystem
{
    private readonly List<Animator> _live = new();
    private readonly List<Animator> _visit = new();

    /// <summary>When set, every animator of the world also notes its writes and events here (tests).</summary>
    public AnimatorRecorder? Recorder { get; set; }

    /// <summary>Animators on active objects that are enabled.</summary>
    public int LiveCount => _live.Count;

    internal void Register(Animator animator)
    {
        if (!animator.IsRegistered)
        {
            animator.IsRegistered = true;
            _live.Add(animator);
        }
    }

    internal void Unregister(Animator animator)
    {
        if (animator.IsRegistered)
        {
            animator.IsRegistered = false;
            _live.RemoveSame(animator);
        }
    }

    protected internal override void AnimationPhase(float deltaTime)
    {
        if (deltaTime <= 0f || _live.Count == 0)
        {
            return;
        }

        // Events may switch animators on or off: visit those live at the start that are still live when reached.
        _visit.AddRange(_live);
        try
        {
            foreach (var a in _visit)
            {
                if (a.IsRegistered)
                {
                    a.Step(deltaTime);
                }
            }
        }
        finally
        {
            _visit.Clear();
        }
    }
}
