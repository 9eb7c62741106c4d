using System.Collections;
using Kelbrin.Platform.Audio;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Play;

/// <summary>The cry and the shot sound. On the main screen every shot sounds twice: at once and again from the
/// sound loop, where shots close together share the second playing.</summary>
public sealed partial class Dino_Individual
{
    public const float ShotVolume = 0.1f;
    public const float SoundLoopSeconds = 0.03f;

    private static readonly WaitForSeconds s_soundWait = new(SoundLoopSeconds);

    private IEnumerator SoundCheck()
    {
        if (sceneNumber != MainScene)
        {
            yield break;
        }

        while (true)
        {
            if (soundTrue && !SoundIsOff)
            {
                FireSoundSet();
            }

            soundTrue = false;
            yield return s_soundWait;
        }
    }

    private void FireSoundSet()
    {
        if (SoundIsOff)
        {
            return;
        }

        var camera = Camera.main;
        var at = camera ? camera!.transform.position : Vector3.zero;
        if (howManyEvolved >= 0 && howManyEvolved < dinoSound.Length)
        {
            AudioSource.PlayClipAtPoint(dinoSound[howManyEvolved], at, ShotVolume);
        }

        AudioSource.PlayClipAtPoint(fireSound, at, ShotVolume);
    }

    private bool SoundIsOff => theCT && theCT!.SoundOff;
}
