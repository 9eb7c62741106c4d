using Kelbrin.Platform.Timing;

namespace Kelbrin.Platform.Scenes;

/// <summary>
/// A background scene load. Our scenes are made by code, so loading itself takes one frame; while
/// <see cref="allowSceneActivation"/> is false the load holds at progress 0.9 and never reports done. Yielding it from
/// a routine waits until it is done.
/// </summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    internal AsyncOperation(int sceneIndex) => SceneIndex = sceneIndex;

    internal int SceneIndex { get; }

    /// <summary>0 when asked for, 0.9 once loaded and held, 1 when the scene is active.</summary>
    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    /// <summary>While false the loaded scene waits; set it true to let the switch happen at the next frame boundary.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Raised once the scene is active.</summary>
    public event Action<AsyncOperation>? completed;

    public override bool keepWaiting => !isDone;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
