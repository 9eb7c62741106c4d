using Kelbrin.Content.Sound;
using Kelbrin.Platform.Audio;
using Kelbrin.Shell;
using Kelbrin.State;
using Kelbrin.Platform.Resources;
using Resources = Kelbrin.Platform.Resources.Resources;

namespace Kelbrin.Content.Scenes;

/// <summary>The first scene's persistent interface services: toasts, sounds and music, the exit dialog. Each object is
/// assembled switched off and switched on when complete, so its managers wake with their scene values set.</summary>
public static class ShellManagers
{
    public static void Build()
    {
        BuildAlarm();
        BuildSounds();
        BuildCamshake();
        FillCurrencyIcons();
    }

    /// <summary>The currency icons of the shared services on the central state's object, in the order the first icon
    /// table reads them (cash, advert, coin, diamond, emerald), then crystal, soul and stone.</summary>
    public static readonly string[] CurrencyIcons =
    [
        "Art/Icon/cash", "Art/Icon/ad", "Art/Icon/coin", "Art/Icon/dia", "Art/Icon/emerald", "Art/Icon/crystal",
        "Art/Icon/soul", "Art/Icon/stone",
    ];

    private static void FillCurrencyIcons()
    {
        var state = ControlTowerScript.instance;
        if (!state || !state!.TryGetComponent<UsefulManager>(out var useful))
        {
            return;
        }

        useful.coinImgs = CurrencyIcons.Select(Resources.Load<Sprite>).ToList();
    }

    private static void BuildAlarm()
    {
        var go = new GameObject(nameof(AlarmManager));
        go.SetActive(false);
        var alarm = go.AddComponent<AlarmManager>();
        ToastPanel.Build(alarm);
        go.SetActive(true);
    }

    private static void BuildSounds()
    {
        var go = new GameObject("Sounds");
        go.SetActive(false);
        var sounds = go.AddComponent<BtnSounds>();
        sounds.EnterSound = Clip(SoundLibrary.UiEnter);
        sounds.ExitSound = Clip(SoundLibrary.UiExit);
        sounds.LevelUpSound = Clip(SoundLibrary.UiLevelUp);
        sounds.ShopBtnSound = Clip(SoundLibrary.UiShop);
        sounds.EatSound = Clip(SoundLibrary.UiEat);
        sounds.DrinkSound = Clip(SoundLibrary.UiDrink);
        sounds.GetReward = Clip(SoundLibrary.UiReward);

        var music = go.AddComponent<AudioManager>();
        foreach (var name in SoundLibrary.MapMusic)
        {
            music.BGM.Add(Clip(name));
        }

        music.BGM_Battle = Clip(SoundLibrary.MusicBattle);
        music.bombSound = Clip(SoundLibrary.FxBomb);
        music.dinoSound = Clip(SoundLibrary.DinoCryName(0, 0, false));
        music.dialogueBeep = Clip(SoundLibrary.FxBeep);

        // The source starts its clip from the beginning whenever it is switched on. It starts with no clip: the
        // music begins when a screen asks for it (the first play of a song renders it, which would hold back the
        // first frame by a second or more).
        var source = go.AddComponent<AudioSource>();
        source.volume = AudioManager.MusicVolume;
        source.loop = true;
        source.playOnAwake = true;
        music.musicSource = source;
        go.SetActive(true);
    }

    private static void BuildCamshake()
    {
        var go = new GameObject(nameof(CamshakeManager));
        go.SetActive(false);
        var shake = go.AddComponent<CamshakeManager>();
        shake.camShake = true;
        shake.exitCanvas = ExitDialog.Build(go.transform);
        go.SetActive(true);
    }

    private static AudioClip? Clip(string name) => Resources.Load<AudioClip>("Sound/" + name);
}
