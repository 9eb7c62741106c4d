using System.Globalization;
using Kelbrin.State;

namespace Kelbrin.TeamBattle;

/// <summary>The passive table's one precondition for card stats: every row steps its strength by a non-zero
/// <c>value1_f</c>. Checked when the table is loaded, so an authoring slip shows in the log instead of as a card whose
/// passive quietly does nothing.</summary>
public static class PassiveTableCheck
{
    /// <summary>The ids of the rows whose step is 0, in table order.</summary>
    public static List<int> ZeroStepRows(Excel_Passives? table)
    {
        var ids = new List<int>();
        if (table is null)
        {
            return ids;
        }

        foreach (var row in table.param)
        {
            if (row.value1_f == 0f)
            {
                ids.Add(row.id_i);
            }
        }

        return ids;
    }

    /// <summary>Logs one warning naming the rows whose step is 0; nothing when there are none.</summary>
    public static void Report(Excel_Passives? table)
    {
        var ids = ZeroStepRows(table);
        if (ids.Count == 0)
        {
            return;
        }

        Debug.LogWarning("Passive rows with value1_f 0 (their strength is taken to grow by 1 per level): " +
            string.Join(", ", ids.Select(id => id.ToString(CultureInfo.InvariantCulture))) + ".");
    }
}
