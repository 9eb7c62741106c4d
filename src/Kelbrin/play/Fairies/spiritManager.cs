using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>The nine fairies of the main screen; each owned one is shown and fires at the target. The roster is in
/// element order: fire, water, earth, forest, ice, snow, wind, dark, light.</summary>
public sealed class spiritManager : Behaviour
{
    public const int FairyCount = 9;

    public static spiritManager? instance;

    /// <summary>The fairy objects in element order.</summary>
    public GameObject?[] fairies = new GameObject?[FairyCount];

    /// <summary>Their fairy components, same order.</summary>
    public Spirit_Individual?[] fairesIndiv = new Spirit_Individual?[FairyCount];

    /// <summary>The saved level of a fairy by its place in the roster (0 for a place outside it).</summary>
    public static int LevelOf(ExtraSaveFileManager save, int fairy)
    {
        ArgumentNullException.ThrowIfNull(save);
        return fairy switch
        {
            0 => save.fireLv,
            1 => save.waterLv,
            2 => save.earthLv,
            3 => save.forestLv,
            4 => save.iceLv,
            5 => save.snowLv,
            6 => save.windLv,
            7 => save.darkLv,
            8 => save.lightLv,
            _ => 0,
        };
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        FindIndividuals();
        foreach (var fairy in fairies)
        {
            if (fairy)
            {
                fairy!.SetActive(false);
            }
        }

        RenewLv();
    }

    /// <summary>Turns on every owned fairy with its level. Fairies without a level are left as they are.</summary>
    public void RenewLv()
    {
        if (ExtraSaveFileManager.instance is not { } save || !save)
        {
            return;
        }

        if (fairesIndiv.Length < fairies.Length)
        {
            FindIndividuals();
        }

        for (var i = 0; i < fairies.Length; i++)
        {
            var lv = LevelOf(save, i);
            if (lv == 0 || !fairies[i])
            {
                continue;
            }

            if (fairesIndiv[i] is { } fairy && fairy)
            {
                fairy.level = lv;
            }

            fairies[i]!.SetActive(true);
        }
    }

    /// <summary>Kept for the shop's other caller; it has nothing to renew.</summary>
    public void RenewLvRemote()
    {
    }

    private void FindIndividuals()
    {
        fairesIndiv = new Spirit_Individual?[fairies.Length];
        for (var i = 0; i < fairies.Length; i++)
        {
            fairesIndiv[i] = fairies[i] ? fairies[i]!.GetComponent<Spirit_Individual>() : null;
        }
    }
}
