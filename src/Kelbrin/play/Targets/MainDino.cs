namespace Kelbrin.Play;

/// <summary>The dinosaur in play on the main screen: the <see cref="Dino_Individual"/> under the object tagged
/// "Player", whatever its own tag, so a dinosaur that died (tagged "DinoDead") is still found for the health of new
/// targets but earns nothing.</summary>
internal static class MainDino
{
    /// <summary>The dinosaur under "Player", alive or not; null when there is none.</summary>
    public static Dino_Individual? Find()
    {
        var player = GameObject.FindWithTag("Player");
        var dino = player ? player!.GetComponentInChildren<Dino_Individual>() : null;
        return dino ? dino : null;
    }

    /// <summary>The dinosaur under "Player" while it is alive; null when there is none or it is dead.</summary>
    public static Dino_Individual? Live()
    {
        var dino = Find();
        return dino is not null && !dino.dead && !dino.CompareTag("DinoDead") ? dino : null;
    }
}
