/*
 * Opens the rune scene on a headless screen and hands tests its record, managers and merge panel.
 * The constructor blanks the record, lets the caller's callback set the entries it needs, then
 * redraws the slots. Disposing it disposes the screen world underneath.
 */
using Kelbrin.Content.Scenes.TeamBattle;
using Kelbrin.TeamBattle;
using Kelbrin.Tests.Shell;

namespace Kelbrin.Tests.TeamBattle.Runes;

/// <summary>The rune screen open on the headless host, with the rune record filled by hand: 35 entries per list.</summary>
internal sealed class RuneWorld : IDisposable
{
    public RuneWorld(Action<Z_SaveNLoad.SVData_Rune>? fill = null)
    {
        Screen = new ScreenWorld();
        Screen.Open(RuneSceneBuilder.Name);
        Runes = InventoryManager_Rune.instance ?? throw new InvalidOperationException("No rune manager.");
        Record = Runes.Runes ?? throw new InvalidOperationException("No rune record.");
        Fill(Record);
        fill?.Invoke(Record);
        // The record was changed after the scene opened, so the slots are renewed to match the
        // filled values.
        Runes.Renew_Slot_Runes();
        Gacha = Object.FindObjectOfType<Z_GachaManager>()!;
        Merge = Runes.Slot_Merge_NextRune!;
    }

    public ScreenWorld Screen { get; }

    public Z_SaveNLoad.SVData_Rune Record { get; }

    public InventoryManager_Rune Runes { get; }

    public Z_GachaManager Gacha { get; }

    public Slot_Rune_Inventory_Merge Merge { get; }

    /// <summary>
    /// Refills the lists in place, so whoever already holds them sees the new contents. The
    /// equipped numbers are left alone.
    /// </summary>
    public static void Fill(Z_SaveNLoad.SVData_Rune rune)
    {
        const int n = Z_SaveNLoad.SVData_Rune.Capacity;
        foreach (var flags in new[] { rune.PowerRune, rune.SpeedRune, rune.ThirdRune })
        {
            flags.Clear();
            flags.AddRange(Enumerable.Repeat(false, n));
        }

        foreach (var list in new[] { rune.PowerRune_Count, rune.PowerRune_Lv, rune.PowerRune_Lv_sub, rune.SpeedRune_Count, rune.SpeedRune_Lv,
            rune.SpeedRune_Lv_sub, rune.ThirdRune_Count, rune.ThirdRune_Lv, rune.ThirdRune_Lv_sub })
        {
            list.Clear();
            list.AddRange(Enumerable.Repeat(0, n));
        }
    }

    /// <summary>
    /// Single throws when no card or more than one matches, so a missing or doubled card fails
    /// here.
    /// </summary>
    public Slot_Rune_Inventory Card(int kind, int number) =>
        Runes.Slot_Runes.Single(s => s.runeType == kind && s.runeNumber == number);

    public void Dispose() => Screen.Dispose();
}
