using System.Globalization;
using Kelbrin.Platform.Input;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.Automation;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Playthrough.Journeys;

/// <summary>Moves the shop, video, coupon and gift-book journeys share: making sure they start on the main screen,
/// watching the toasts a move raised, saving through the save box and reading what the save put on disk.</summary>
public static class EconomyMoves
{
    /// <summary>Fails unless the player is on the main screen; an interstitial left on it is closed first, as a player
    /// would close it.</summary>
    public static void ExpectMain(this ScriptedPlayer player, string journey)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.CloseInterstitial();
        if (player.Scene != SceneNames.Main)
        {
            throw new ScriptFailure($"The {journey} journey must start on {SceneNames.Main}. {player.Describe()}");
        }
    }

    /// <summary>Presses "Close" on the interstitial stand-in when one shows.</summary>
    public static void CloseInterstitial(this ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.TryClick("AdClose"))
        {
            player.Frames(2);
        }
    }

    /// <summary>The target named <paramref name="name"/> in a list taken once with <see cref="ScriptedPlayer.Targets"/>
    /// (its own name, its path or the end of its path after a '/'), not blocked; null when there is none. A journey that
    /// looks at many cards of one screen takes the list once instead of once a card.</summary>
    public static UiTarget? FindIn(this IReadOnlyList<UiTarget> shown, string name)
    {
        ArgumentNullException.ThrowIfNull(shown);
        foreach (var t in shown)
        {
            if (!t.Blocked && (t.Name == name || t.Path == name || t.Path.EndsWith("/" + name, StringComparison.Ordinal)))
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The toasts shown since <paramref name="mark"/> (a count of <see cref="ScriptedPlayer.Toasts"/> taken
    /// before the move).</summary>
    public static IEnumerable<string> ToastsSince(this ScriptedPlayer player, int mark)
    {
        ArgumentNullException.ThrowIfNull(player);
        for (var i = Math.Max(0, mark); i < player.Toasts.Count; i++)
        {
            yield return player.Toasts[i];
        }
    }

    /// <summary>Fails unless a toast equal to <paramref name="text"/> was shown since <paramref name="mark"/>.</summary>
    public static void ExpectToast(this ScriptedPlayer player, int mark, string text, string after)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (!player.ToastsSince(mark).Contains(text, StringComparer.Ordinal))
        {
            throw new ScriptFailure($"After {after} the toast \"{text}\" never showed; shown: \"{string.Join("\", \"", player.ToastsSince(mark))}\". {player.Describe()}");
        }
    }

    /// <summary>Saves through the main screen's save box ("Save", "Save now", "Close") and checks the game said so.</summary>
    public static void SaveNow(this ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var mark = player.Toasts.Count;
        player.Click("upperBtns/SaveBtn");
        player.Click("Alarm/SaveNowBtn");
        player.ExpectToast(mark, IfBtnClicked.SavedToast, "\"Save now\"");
        player.Click("Alarm/CloseBtn");
        if (player.Sees("Alarm/SaveNowBtn"))
        {
            throw new ScriptFailure("The save box stayed open after Close. " + player.Describe());
        }
    }

    /// <summary>The main record as the last save left it on disk.</summary>
    public static SaveData SavedMain(this ScriptedPlayer player) => player.Saved(SaveFiles.Main, SaveData.Codec);

    /// <summary>The companion record (jewels, fairies, potions, coupon flags) as the last save left it on disk.</summary>
    public static JewelryData SavedCompanion(this ScriptedPlayer player) => player.Saved(SaveFiles.Jewelry, JewelryData.Codec);

    /// <summary>The companion state the game plays with now.</summary>
    public static ExtraSaveFileManager Companion(this ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return ExtraSaveFileManager.instance is { } extra && extra
            ? extra
            : throw new ScriptFailure("There is no companion state (jewels, fairies, potions). " + player.Describe());
    }

    /// <summary>Clicks the text field <paramref name="field"/>, erases what it holds with Backspace and types
    /// <paramref name="text"/>.</summary>
    public static void TypeInto(this ScriptedPlayer player, string field, InputField input, string text)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(input);
        player.Click(field);
        player.Press(KeyCode.End);
        for (var left = input.text.Length; left > 0 && input.text.Length > 0; left--)
        {
            player.Press(KeyCode.Backspace);
        }

        if (input.text.Length != 0)
        {
            throw new ScriptFailure($"Backspace left \"{input.text}\" in {field}. {player.Describe()}");
        }

        player.Type(text);
        if (!string.Equals(input.text, text, StringComparison.Ordinal))
        {
            throw new ScriptFailure($"Typed \"{text}\" into {field}; it holds \"{input.text}\". {player.Describe()}");
        }
    }

    /// <summary>A figure for failure messages.</summary>
    public static string Show(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    private static T Saved<T>(this ScriptedPlayer player, string gamePath, NrbfSaveCodec<T> codec)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(player);
        player.World.Files.Flush();
        var path = player.World.Files.FullPath(gamePath);
        if (!File.Exists(path))
        {
            throw new ScriptFailure($"No save at {gamePath} after saving.");
        }

        if (!codec.TryDecode(File.ReadAllBytes(path), out var record, out var reason) || record is null)
        {
            throw new ScriptFailure($"The save at {gamePath} does not read back: {reason}.");
        }

        return record;
    }
}
