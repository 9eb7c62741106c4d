using Kelbrin.Platform.Audio;
using Kelbrin.Platform.Rendering;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>The interface sounds: one persistent instance in the first scene; every operation is silent while the
/// player has switched sound off. Each plays its clip once at the main camera at half volume.</summary>
public sealed class BtnSounds : Behaviour
{
    /// <summary>Volume of every interface sound.</summary>
    public const float Volume = 0.5f;

    public static BtnSounds? instance;

    public AudioClip? EnterSound;
    public AudioClip? ExitSound;
    public AudioClip? LevelUpSound;
    public AudioClip? ShopBtnSound;
    public AudioClip? EatSound;
    public AudioClip? DrinkSound;
    public AudioClip? GetReward;

    /// <summary>0 makes <see cref="BeepSound"/> the enter sound, 1 the exit sound.</summary>
    public int thisSound;

    protected override void Awake()
    {
        if (instance)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    public void Enter() => Play(EnterSound);

    public void Exit() => Play(ExitSound);

    public void LevelUp() => Play(LevelUpSound);

    public void ShopBtns() => Play(ShopBtnSound);

    public void Eat() => Play(EatSound);

    public void Drink() => Play(DrinkSound);

    public void GetRewardSound() => Play(GetReward);

    /// <summary>A generic button handler: the enter or the exit sound by <see cref="thisSound"/>.</summary>
    public void BeepSound()
    {
        switch (thisSound)
        {
            case 0:
                Play(EnterSound);
                break;
            case 1:
                Play(ExitSound);
                break;
        }
    }

    /// <summary>Plays a clip once at the main camera (the world origin when there is none).</summary>
    internal static void AtCamera(AudioClip? clip)
    {
        if (clip is null)
        {
            return;
        }

        var camera = Camera.main;
        AudioSource.PlayClipAtPoint(clip, camera ? camera!.transform.position : Vector3.zero, Volume);
    }

    private static void Play(AudioClip? clip)
    {
        var state = ControlTowerScript.instance;
        if (state && state!.SoundOff)
        {
            return;
        }

        AtCamera(clip);
    }
}
