namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>The sounds of the drum track: a sine kick and noise snare and hat.</summary>
public enum DrumSound
{
    /// <summary>Not a drum (a note of a melodic track).</summary>
    None,
    Kick,
    Snare,
    Hat,
}
