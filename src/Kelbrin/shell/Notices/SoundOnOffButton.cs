using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>The sound or music switch of the settings screen.</summary>
public sealed class SoundOnOffButton : Behaviour
{
    public Sound_Music_Btn sound_music;
    public Text? onoffText;

    public void SWITCH_SOUND()
    {
    }

    public void SWITCH_MUSIC()
    {
    }
}
