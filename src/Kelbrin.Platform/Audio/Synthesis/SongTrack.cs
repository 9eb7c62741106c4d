namespace Kelbrin.Platform.Audio.Synthesis;

/// <summary>The four tracks of the music sequencer.</summary>
public enum SongTrack
{
    Lead,
    Bass,
    Pad,
    Drums,
}
