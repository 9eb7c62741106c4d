using System.Globalization;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Input;
using Kelbrin.State;
using Kelbrin.TeamBattle;
using Kelbrin.TeamBattle.Cards;

namespace Kelbrin.Playthrough.Journeys;

/// <summary>The moves of the card layer (its hub, the card and rune screens, the item bag, the team battle) and the
/// read-outs a player would see on them, for <see cref="CardLayerJourney"/>.</summary>
public static class CardLayerMoves
{
    public const string Hub = Z_MainSceneManager.MainScene;
    public const string CardScreen = Z_MainSceneManager.CardScene;
    public const string RuneScreen = Z_MainSceneManager.RuneScene;
    public const string Battle = BbbattleNewSceneBuilder.Name;

    /// <summary>From the main screen: the settings panel, then its Team battle button, to the hub.</summary>
    public static void EnterCardLayer(this ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.Click("OptionsBtn", waitSeconds: 3.0);
        player.Click("SettingPanel/TeamBattleBtn", waitSeconds: 3.0);
        player.WaitForScene(Hub);
    }

    /// <summary>A hub button that leads to another screen.</summary>
    public static void OpenFromHub(this ScriptedPlayer player, string button, string scene, double maxSeconds = 10.0)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.Click(button);
        player.WaitForScene(scene, maxSeconds);
    }

    /// <summary>The screen's back button (top left) and the screen it leads to.</summary>
    public static void Back(this ScriptedPlayer player, string toScene) => player.Leave(toScene, backKey: false);

    /// <summary>Leaves the screen by its back button, or by the back key (Escape) as a phone's back press does, and
    /// waits for the screen it leads to.</summary>
    public static void Leave(this ScriptedPlayer player, string toScene, bool backKey, string button = "Canvas/BackBtn")
    {
        ArgumentNullException.ThrowIfNull(player);
        if (backKey)
        {
            player.Press(KeyCode.Escape);
        }
        else
        {
            player.Click(button);
        }

        player.WaitForScene(toScene);
    }

    /// <summary>The keeper of the card records on the screen shown.</summary>
    public static Z_SaveNLoad CardKeeper(this ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return Z_SaveNLoad.instance is { } keeper && keeper
            ? keeper
            : throw new ScriptFailure($"{player.Scene} holds no keeper of the card records.");
    }

    /// <summary>The counts of one rune kind (0 power, 1 speed), copied.</summary>
    public static int[] RuneCounts(this Z_SaveNLoad.SVData_Rune runes, int kind)
    {
        ArgumentNullException.ThrowIfNull(runes);
        return [.. kind == 0 ? runes.PowerRune_Count : runes.SpeedRune_Count];
    }

    /// <summary>Every currency the card layer keeps, to see that a draw took none.</summary>
    public static (int M, int T, int B10, int Dia) Currencies(this Z_SaveNLoad.SVData_Basic basic)
    {
        ArgumentNullException.ThrowIfNull(basic);
        return (basic.CurrencyM, basic.currencyT, basic.currency10B, basic.currencyDia);
    }

    /// <summary>One batch of the free rune draw: from the kind's page, or with the results window's Again button after
    /// a batch of the same size; waits until the batch is in and its Again and Close buttons come back.</summary>
    public static void DrawRunes(this ScriptedPlayer player, int batch, bool again = false)
    {
        ArgumentNullException.ThrowIfNull(player);
        var size = batch.ToString(CultureInfo.InvariantCulture);
        player.Click(again ? "GachaReBtns" + size + "/AgainBtn" : "GachaButtons/Gacha_Stone" + size);

        // The result cards come one after another, at least a frame apart; the buttons show after the last one.
        var close = "GachaReBtns" + size + "/CloseBtn";
        if (!player.WaitUntil(() => player.Sees(close), 2.0 + (batch * 0.1)))
        {
            throw new ScriptFailure($"A batch of {size} runes never finished. {player.Describe()}");
        }
    }

    /// <summary>How many draw result cards are shown.</summary>
    public static int ResultCardsShown() => Object.FindObjectsOfType<Slot_Rune_Gacha>().Count(c => c.gameObject.activeInHierarchy);

    /// <summary>The merge count the rune window's merge panel shows.</summary>
    public static string MergeCountShown() =>
        Object.FindObjectOfType<Slot_Rune_Inventory_Merge>() is { mergeCountText: { } text } && text
            ? text.text
            : throw new ScriptFailure("The rune window shows no merge panel.");

    /// <summary>What the rune screen's inventory card of a rune shows as its count.</summary>
    public static string RuneCardCount(int kind, int number)
    {
        foreach (var slot in Object.FindObjectsOfType<Slot_Rune_Inventory>())
        {
            if (slot.runeType == kind && slot.runeNumber == number && slot.runeCount_t is { } text && text)
            {
                return text.text;
            }
        }

        throw new ScriptFailure($"The rune screen has no card for rune {number} of kind {kind}.");
    }

    /// <summary>The card numbers of the grid cards a click reaches now.</summary>
    public static List<int> ReachableCards(this ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var cards = new List<int>();
        foreach (var t in player.Targets())
        {
            if (!t.Blocked && t.Name.StartsWith("Card", StringComparison.Ordinal)
                && int.TryParse(t.Name.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            {
                cards.Add(n);
            }
        }

        return cards;
    }

    /// <summary>What the grid cell of a card shows as its "count / need".</summary>
    public static string GridCellCount(int card)
    {
        foreach (var cell in Object.FindObjectsOfType<Z_InvenDinoEach>())
        {
            if (cell.DinoNumber == card && cell.needNumber_t is { } text && text)
            {
                return text.text;
            }
        }

        throw new ScriptFailure($"The card grid has no cell for card {card}.");
    }

    /// <summary>Cards needed to upgrade a card line from its level, as the card screen asks.</summary>
    public static int UpgradeCost(int level) => CardRecords.Cost(Z_DataBase.instance ? Z_DataBase.instance : null, level);

    /// <summary>The stage manager of the team battle shown.</summary>
    public static N_StageManager Stages(this ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return N_StageManager.instance is { } stages && stages
            ? stages
            : throw new ScriptFailure($"{player.Scene} runs no team-battle stages.");
    }

    /// <summary>The card layer's three files as they are on disk now, read without touching them; a file missing or
    /// unreadable fails.</summary>
    public static (Z_SaveNLoad.SVData_Basic Basic, Z_SaveNLoad.SVData_Dino Dino, Z_SaveNLoad.SVData_Rune Rune) ReadCardFiles(this ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return (Read(player, SaveFiles.CardBasic, Z_SaveNLoad.SVData_Basic.Codec), Read(player, SaveFiles.CardDino, Z_SaveNLoad.SVData_Dino.Codec),
            Read(player, SaveFiles.CardRune, Z_SaveNLoad.SVData_Rune.Codec));
    }

    /// <summary>Whether any of the three card files is on disk yet.</summary>
    public static bool HasCardFiles(this ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var files = player.World.Files;
        return files.FileExists(SaveFiles.CardBasic) || files.FileExists(SaveFiles.CardDino) || files.FileExists(SaveFiles.CardRune);
    }

    private static T Read<T>(ScriptedPlayer player, string path, Kelbrin.Platform.Storage.ISaveCodec<T> codec)
        where T : class
    {
        var bytes = player.World.Files.ReadAllBytes(path, out var error)
            ?? throw new ScriptFailure($"The card layer left no readable {path}: {error ?? "missing"}.");
        return codec.TryDecode(bytes, out var record, out var reason) && record is not null
            ? record
            : throw new ScriptFailure($"The card layer wrote {path} and it does not load again: {reason}.");
    }
}
