using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Audio;

/// <summary>
/// Plays one-shots and music for a world through its audio backend. Overlapping plays of one clip are allowed up to
/// <see cref="VoicesPerClip"/>; past that the oldest voice of the clip is dropped. Audio runs on real time: the time
/// scale does not affect it.
/// </summary>
public sealed class AudioSystem : WorldSystem
{
    private readonly Dictionary<AudioClip, Queue<(int Voice, double Ends)>> _voices = new(ReferenceEqualityComparer.Instance);
    private int _nextSource;

    /// <summary>Most voices of one clip sounding at once (auto fire with doubled cries reaches ~80 plays a second).</summary>
    public int VoicesPerClip { get; set; } = 6;

    public IAudioBackend Backend => World.Services.Audio;

    internal int NewSourceId() => ++_nextSource;

    /// <summary>Plays a clip once. The point is kept for the record; sound is not placed in space.</summary>
    public void PlayOneShot(AudioClip? clip, float volume, Vector3 point)
    {
        if (clip is null)
        {
            return;
        }

        volume = Mathf.Clamp01(volume);
        if (Backend is AudioRecorder recorder)
        {
            recorder.RecordOneShot(clip, volume, point, World.Time.time);
        }

        var now = World.Time.RealtimeAsDouble;
        if (!_voices.TryGetValue(clip, out var queue))
        {
            queue = new Queue<(int, double)>(VoicesPerClip);
            _voices[clip] = queue;
        }

        while (queue.Count > 0 && queue.Peek().Ends <= now)
        {
            queue.Dequeue();
        }

        if (queue.Count >= VoicesPerClip)
        {
            Backend.StopVoice(queue.Dequeue().Voice);
        }

        queue.Enqueue((Backend.PlayVoice(clip, volume), now + clip.length));
    }

    protected internal override void RenderPhase() => Backend.Update();
}
