namespace Kelbrin.Shell;

/// <summary>Which setting a sound switch changes.</summary>
public enum Sound_Music_Btn
{
    sound = 0,
    music = 1,
}
