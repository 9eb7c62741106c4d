using Kelbrin.Platform.Audio;

namespace Kelbrin.Shell;

/// <summary>The interface sounds: one persistent instance in the first scene; every operation is silent while the
/// player has switched sound off.</summary>
public sealed class BtnSounds : Behaviour
{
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

    public void Enter()
    {
    }

    public void Exit()
    {
    }

    public void LevelUp()
    {
    }

    public void ShopBtns()
    {
    }

    public void Eat()
    {
    }

    public void Drink()
    {
    }

    public void GetRewardSound()
    {
    }

    public void BeepSound()
    {
    }
}
