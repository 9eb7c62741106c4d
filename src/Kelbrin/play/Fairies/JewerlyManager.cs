namespace Kelbrin.Play;

/// <summary>The jewel ornaments of the main screen, one per owned jewel.</summary>
public sealed class JewerlyManager : Behaviour
{
    public static JewerlyManager? instance;

    /// <summary>Shows every owned jewel.</summary>
    public void Renewal()
    {
    }
}
