namespace Kelbrin.Collection;

/// <summary>A book grid of 200 cells painted from the book flags; the newest live grid is <see cref="instance"/>.</summary>
public sealed class DinoBookManager : Behaviour
{
    public static DinoBookManager? instance;

    /// <summary>Paints every cell open or closed from the central state's book flags.</summary>
    public void CallBookInfo_FromCT()
    {
    }
}
