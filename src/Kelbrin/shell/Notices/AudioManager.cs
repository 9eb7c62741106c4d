using Kelbrin.Platform.Audio;

namespace Kelbrin.Shell;

/// <summary>The music player (map music, battle music, their restarts) and three one-shot sounds of the trailer and
/// the tutorial. One persistent instance in the first scene.</summary>
public sealed class AudioManager : Behaviour
{
    public static AudioManager? audioManager;

    public int bgNumber;
    public List<AudioClip?> BGM = new();
    public AudioClip? BGM_Battle;

    /// <summary>A request to restart the music, consumed by the one-second check.</summary>
    public bool mapChange;

    public AudioClip? bombSound;
    public AudioClip? dinoSound;
    public AudioClip? dialogueBeep;

    public void BGON()
    {
    }

    public void BGOFF()
    {
    }

    public void BGM_BATTLE_ON()
    {
    }

    public void BombSound()
    {
    }

    public void DinoSound()
    {
    }

    public void DialogueBeep()
    {
    }

    public void Play()
    {
    }
}
