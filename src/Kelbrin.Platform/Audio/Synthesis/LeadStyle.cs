namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>The instrument of a song's lead track.</summary>
public enum LeadStyle
{
    /// <summary>No lead melody.</summary>
    None,

    /// <summary>A soft pulse (duty 0.25) with a little vibrato.</summary>
    Square,

    /// <summary>A struck bell: a sine with an inharmonic partial, decaying.</summary>
    Bell,
}
