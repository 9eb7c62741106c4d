using Kelbrin.Platform.Audio;

namespace Kelbrin.Shell;

/// <summary>The first-run trailer: starts the trailer music from the beginning and forwards the trailer timeline's
/// events (the bomb, the dinosaur, then the tutorial). Placed in any other scene it does nothing.</summary>
public sealed class TraillerScene : Behaviour
{
    public const string SceneName = "Trailler";

    /// <summary>The music entry of the trailer.</summary>
    public const int MusicIndex = 2;

    protected override void Start()
    {
        if (SceneManager.GetActiveScene().name != SceneName)
        {
            return;
        }

        Debug.Log("trailler");
        if (AudioManager.audioManager is not { } audio || audio.BGM.Count <= MusicIndex
            || !audio.TryGetComponent<AudioSource>(out var music))
        {
            return;
        }

        music.clip = audio.BGM[MusicIndex];
        music.enabled = false;
        music.enabled = true;
    }

    public void BombSound() => AudioManager.audioManager?.BombSound();

    public void DinoSound() => AudioManager.audioManager?.DinoSound();

    public void LoadTutorial() => SubTowerScript.subTowerScript?.LoadTutorial();

    /// <summary>The "SkipTrailer" button: the overlay, then the tutorial.</summary>
    public void SkipTrailer()
    {
        SpawnLoadingScript.instance?.Loading();
        LoadTutorial();
    }
}
