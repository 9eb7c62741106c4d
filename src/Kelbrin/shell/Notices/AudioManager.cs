using System.Collections;
using Kelbrin.Platform.Audio;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>
/// The music player (map music, battle music, their restarts) and three one-shot sounds of the trailer and the
/// tutorial. One persistent instance in the first scene; a later copy removes only itself and leaves its object, music
/// source included, in its scene. The music source starts its clip from the beginning whenever it is switched on, so
/// a restart is "off, then on again": after a change of screen (<see cref="mapChange"/>, checked every second) and
/// every 95 seconds.
/// </summary>
public sealed class AudioManager : Behaviour
{
    /// <summary>The music volume while music is on.</summary>
    public const float MusicVolume = 0.23f;

    /// <summary>Seconds after which the music starts again from its beginning.</summary>
    public const float LongRestartSeconds = 95f;

    private static readonly WaitForSeconds s_check = new(1f);
    private static readonly WaitForSeconds s_short = new(0.01f);
    private static readonly WaitForSeconds s_long = new(LongRestartSeconds);

    public static AudioManager? audioManager;

    public int bgNumber;
    public List<AudioClip?> BGM = new();
    public AudioClip? BGM_Battle;

    /// <summary>A request to restart the music, consumed by the one-second check.</summary>
    public bool mapChange;

    public AudioClip? bombSound;
    public AudioClip? dinoSound;
    public AudioClip? dialogueBeep;

    /// <summary>The music source on this object.</summary>
    public AudioSource? musicSource;

    protected override void Awake()
    {
        if (audioManager)
        {
            Destroy(this);
            return;
        }

        audioManager = this;
        DontDestroyOnLoad(gameObject);
        musicSource ??= GetComponent<AudioSource>();
    }

    protected override void Start()
    {
        if (!ReferenceEquals(audioManager, this))
        {
            return;
        }

        mapChange = false;
        bgNumber = MapImage();
        PutMapClip();
        StartCoroutine(nameof(CheckEverySecond));
    }

    /// <summary>Restarts the music with the map's clip: off now, on again 0.01 s later, and again every 95 s.</summary>
    public void BGON()
    {
        bgNumber = MapImage();
        PutMapClip();
        BGOFF();
        StartCoroutine(nameof(ShortRestart));
    }

    /// <summary>Switches the music off and stops the 95-second restart.</summary>
    public void BGOFF()
    {
        StopCoroutine(nameof(LongRestart));
        if (musicSource)
        {
            musicSource!.enabled = false;
        }
    }

    /// <summary>Puts the battle music on the source; the battle scene's restart request plays it.</summary>
    public void BGM_BATTLE_ON()
    {
        if (musicSource)
        {
            musicSource!.clip = BGM_Battle;
        }
    }

    public void BombSound() => BtnSounds.AtCamera(bombSound);

    public void DinoSound() => BtnSounds.AtCamera(dinoSound);

    public void DialogueBeep() => BtnSounds.AtCamera(dialogueBeep);

    public void Play()
    {
    }

    private IEnumerator CheckEverySecond()
    {
        while (true)
        {
            yield return s_check;
            if (mapChange)
            {
                bgNumber = MapImage();
                BGON();
                var state = ControlTowerScript.instance;
                if (state && state!.SceneNumber == 2)
                {
                    BGM_BATTLE_ON();
                }
                else
                {
                    PutMapClip();
                }

                mapChange = false;
            }

            if (musicSource && !musicSource!.enabled)
            {
                musicSource.enabled = true;
            }
        }
    }

    private IEnumerator ShortRestart()
    {
        yield return s_short;
        if (musicSource)
        {
            musicSource!.enabled = true;
        }

        StartCoroutine(nameof(LongRestart));
    }

    private IEnumerator LongRestart()
    {
        yield return s_long;
        BGOFF();
    }

    // A map number beyond the music list keeps the clip that is on.
    private void PutMapClip()
    {
        if (!musicSource)
        {
            return;
        }

        if (bgNumber >= 0 && bgNumber < BGM.Count)
        {
            musicSource!.clip = BGM[bgNumber];
        }
        else
        {
            Debug.Log($"No music for map {bgNumber}; the music that is on stays.");
        }
    }

    private static int MapImage()
    {
        var state = ControlTowerScript.instance;
        return state ? state!.mapImg : 0;
    }
}
