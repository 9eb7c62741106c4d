using System.Globalization;
using System.Text;
using Kelbrin.Shell;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.State;

/// <summary>
/// The save diagnostics screen: before its first frame it takes the central state's main figures (arrays by
/// reference, so they show the arrays the state held then), and its buttons show them as two texts — each array as
/// its number of entries, so a damaged save stands out —, leave for the support or main screen, or restore the
/// backup save set. Fields are named like the members of <see cref="SaveData"/>; those it does not copy keep their
/// scene values.
/// </summary>
public sealed class DinoInfoTest : Behaviour
{
    /// <summary>The support screen the first button leads to.</summary>
    public const string ErrorTestScene = "ErrorTest";

    /// <summary>The main screen.</summary>
    public const string MainScene = "GameMainScene";

    public int language;
    public int dayGift;
    public bool serviceCrst;
    public bool like;
    public bool insta;
    public bool starterpack;
    public double playTime;
    public double totalMouseClick;
    public double smashed;
    public double coins;
    public double cristals;
    public bool[]? bookChar;
    public int[]? invenNumber;
    public bool[]? thereIsMonster;
    public int[]? dinosSpecies;
    public string?[]? dinosName;
    public int[]? dinosLevel;
    public int[]? dinosHp;
    public float[]? dinosMaxExp;
    public float[]? dinosExp;
    public float[]? dinosTotalExp;
    public float[]? totalPower;
    public float[]? powerLevel;
    public float[]? dinosAdrenalineLv;
    public float[]? criticalRateLv;
    public float[]? critPowerLv;
    public float[]? evolutionNumb;
    public float[]? autoLv;
    public float publicAutoLv;
    public int childCount;
    public int eggBoxNumber;
    public bool[]? eggSpot;
    public int[]? eggSpecies;
    public float[]? eggExp;
    public int meat;
    public int potion;
    public int expHurb;
    public int aura;
    public int randomBox;
    public int Fairy;
    public int[]? map;

    /// <summary>The left text: figures and roster arrays.</summary>
    public UIText? thisText;

    /// <summary>The right text: roster levels, nest, maps and the device id.</summary>
    public UIText? thisText2;

    /// <summary>Button: fills both texts from the copies.</summary>
    public void txtOutput()
    {
        if (thisText is not null)
        {
            thisText.text = FirstText();
        }

        if (thisText2 is not null)
        {
            thisText2.text = SecondText(SystemInfo.deviceUniqueIdentifier);
        }
    }

    /// <summary>Button: opens the support screen at once.</summary>
    public void moveSceneTo() => LoadAtOnce(ErrorTestScene);

    /// <summary>Button: opens the main screen at once.</summary>
    public void moveToMain() => LoadAtOnce(MainScene);

    /// <summary>Button: reads the backup save set into the state, then opens the main screen.</summary>
    public void Load2nd()
    {
        var state = ControlTowerScript.instance;
        if (state is null)
        {
            Debug.Log("Backup not restored: there is no central state.");
        }
        else
        {
            state.Load_2nd();
        }

        LoadAtOnce(MainScene);
    }

    /// <summary>The left text as <see cref="txtOutput"/> shows it.</summary>
    internal string FirstText() => new StringBuilder()
        .Append("Lan : ").Append(Plain(language))
        .Append("\nDgft : ").Append(Plain(dayGift))
        .Append("\nPT : ").Append(Plain(playTime))
        .Append("\nCL : ").Append(Plain(totalMouseClick))
        .Append("\nCO : ").Append(Plain(coins))
        .Append("\nCR : ").Append(Plain(cristals))
        .Append("\nBOKCH : ").Append(Entries(bookChar))
        .Append("\nINVNB : ").Append(Entries(invenNumber))
        .Append("\nTHMON : ").Append(Entries(thereIsMonster))
        .Append("\nDSPE  : ").Append(Entries(dinosSpecies))
        .Append("\nNAM : ").Append(Entries(dinosName))
        .Append("\nDLV : ").Append(Entries(dinosLevel))
        .Append("\nHPD").Append(Entries(dinosHp))
        .Append("\nDMEX : ").Append(Entries(dinosMaxExp))
        .Append("\nDXP : ").Append(Entries(dinosExp))
        .Append("\nTOTXP : ").Append(Entries(dinosTotalExp))
        .ToString();

    /// <summary>The right text as <see cref="txtOutput"/> shows it, ending with <paramref name="deviceId"/>.</summary>
    internal string SecondText(string deviceId) => new StringBuilder()
        .Append("TP : ").Append(Entries(totalPower))
        .Append("\nPLV : ").Append(Entries(powerLevel))
        .Append("\nADR : ").Append(Entries(dinosAdrenalineLv))
        .Append("\nCRT : ").Append(Entries(criticalRateLv))
        .Append("\nEVNMB : ").Append(Entries(evolutionNumb))
        .Append("\nATOLV : ").Append(Entries(autoLv))
        .Append("\nPUBAUT").Append(Plain(publicAutoLv))
        .Append("\nCHICOU : ").Append(Plain(childCount))
        .Append("\nEGBOX").Append(Plain(eggBoxNumber))
        .Append("\nESPOT : ").Append(Entries(eggSpot))
        .Append("\nSPEEG : ").Append(Entries(eggSpecies))
        .Append("\nEGEX : ").Append(Entries(eggExp))
        .Append("\nMA : ").Append(Entries(map))
        .Append("\nID : ").Append(deviceId)
        .ToString();

    protected override void Start()
    {
        var s = ControlTowerScript.instance;
        if (s is null)
        {
            Debug.Log("Save diagnostics: there is no central state to copy.");
            return;
        }

        language = s.language;
        dayGift = s.dayGift;
        playTime = s.playTime;
        totalMouseClick = s.totalMouseClick;
        coins = s.coins;
        cristals = s.cristals;
        bookChar = s.bookChar;
        invenNumber = s.invenNumber;
        thereIsMonster = s.thereIsMonster;
        dinosSpecies = s.dinosSpecies;
        dinosName = s.dinosName;
        dinosLevel = s.dinosLevel;
        dinosHp = s.dinosHp;
        dinosMaxExp = s.dinosMaxExp;
        dinosExp = s.dinosExp;
        dinosTotalExp = s.dinosTotalExp;
        totalPower = s.totalPower;
        powerLevel = s.powerLevel;
        dinosAdrenalineLv = s.adrenalineLv;
        criticalRateLv = s.criticalRateLv;
        evolutionNumb = s.evolutionNumb;
        autoLv = s.autoLv;
        publicAutoLv = s.publicAutoLv;
        childCount = s.childCount;
        eggSpot = s.eggSpot;
        eggSpecies = s.eggSpecies;
        eggExp = s.eggExp;
        map = s.map;
    }

    // The screens behind these buttons may not be in the build list yet; staying here with a notice is better than
    // the unknown-scene exception.
    private static void LoadAtOnce(string sceneName)
    {
        try
        {
            SceneManager.LoadScene(sceneName);
        }
        catch (ArgumentException)
        {
            Debug.Log($"Scene {sceneName} is not in the build list; staying on the save diagnostics screen.");
            AlarmManager.Toast($"The screen {sceneName} is not available.");
        }
    }

    // A missing array shows as no entries rather than stopping the screen it is meant to diagnose.
    private static string Entries(Array? array) => Plain(array?.Length ?? 0);

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Fixed-point digits: an exponent would hide the figure a support person is reading.
    private static string Plain(double value) => value.ToString("0.###############", CultureInfo.InvariantCulture);

    private static string Plain(float value) => value.ToString("0.#######", CultureInfo.InvariantCulture);
}
