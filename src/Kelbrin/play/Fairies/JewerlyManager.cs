using Kelbrin.Economy;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>The jewel ornaments of the main screen, one per owned jewel, in the order stone, aquamarine, crystal, ruby,
/// sapphire, emerald, diamond, angel stone. The pearl has no ornament. Ornaments are only ever switched on here.</summary>
public sealed class JewerlyManager : Behaviour
{
    public const int OrnamentCount = 8;

    public static JewerlyManager? instance;

    /// <summary>The ornament objects in jewel order.</summary>
    public GameObject?[] jewrly = new GameObject?[OrnamentCount];

    /// <summary>The saved level matching an ornament's place (0 for a place outside the eight).</summary>
    public static int LevelOf(ExtraSaveFileManager save, int jewel)
    {
        ArgumentNullException.ThrowIfNull(save);
        return jewel switch
        {
            0 => save.stoneLv,
            1 => save.aquamarineLv,
            2 => save.crstLv,
            3 => save.rubyLv,
            4 => save.sapphireLv,
            5 => save.emeraldLv,
            6 => save.diaLv,
            7 => save.angelStoneLv,
            _ => 0,
        };
    }

    protected override void Awake() => instance = this;

    protected override void Start() => Renewal();

    /// <summary>Hides the banner and shows every owned jewel.</summary>
    public void Renewal()
    {
        if (AdManager.instance is { } ads && ads)
        {
            ads.HideBanner();
        }

        if (ExtraSaveFileManager.instance is not { } save || !save)
        {
            return;
        }

        for (var i = 0; i < jewrly.Length && i < OrnamentCount; i++)
        {
            if (LevelOf(save, i) != 0 && jewrly[i])
            {
                jewrly[i]!.SetActive(true);
            }
        }
    }
}
