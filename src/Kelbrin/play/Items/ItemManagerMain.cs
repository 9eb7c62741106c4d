namespace Kelbrin.Play;

/// <summary>The main screen's item bar: potion buttons with their cool-down overlays, herb and meat counts, the marks
/// of the unlimited potions.</summary>
public sealed class ItemManagerMain : Behaviour
{
    public static ItemManagerMain? instance;

    /// <summary>Re-reads every count and the unlimited marks.</summary>
    public void RenewNumbers()
    {
    }
}
