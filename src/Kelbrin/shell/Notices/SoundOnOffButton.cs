/*
 * Shows one of the central state's two audio flags as ON or OFF and inverts it on request.
 * OnEnable picks the flag by sound_music, while SWITCH_SOUND and SWITCH_MUSIC each change a fixed
 * flag whatever that field says. Without a central state nothing changes.
 */
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>The sound or music switch of the settings screen. Music switched off keeps playing at volume 0, so
/// switching it on again does not restart it.</summary>
public sealed class SoundOnOffButton : Behaviour
{
    public const string On = "ON";
    public const string Off = "OFF";

    public Sound_Music_Btn sound_music;
    public Text? onoffText;

    protected override void OnEnable()
    {
        var state = ControlTowerScript.instance;
        if (!state)
        {
            return;
        }

        var off = sound_music == Sound_Music_Btn.sound ? state!.SoundOff : state!.MusicOff;
        Label(off);
    }

    public void SWITCH_SOUND()
    {
        var state = ControlTowerScript.instance;
        if (!state)
        {
            return;
        }

        // The flag alone is enough here, because BtnSounds.Play reads it before playing a clip.
        state!.SoundOff = !state.SoundOff;
        Label(state.SoundOff);
    }

    public void SWITCH_MUSIC()
    {
        var state = ControlTowerScript.instance;
        if (!state)
        {
            return;
        }

        state!.MusicOff = !state.MusicOff;
        Label(state.MusicOff);
        var music = AudioManager.audioManager;
        if (music && music!.musicSource)
        {
            // Volume is used rather than enabled, since AudioManager's one-second check would
            // switch a disabled source on again.
            music.musicSource!.volume = state.MusicOff ? 0f : AudioManager.MusicVolume;
        }
    }

    private void Label(bool off)
    {
        if (onoffText)
        {
            onoffText!.text = off ? Off : On;
        }
    }
}
