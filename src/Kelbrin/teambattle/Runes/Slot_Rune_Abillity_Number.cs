using Kelbrin.Platform.UI;

namespace Kelbrin.TeamBattle;

/// <summary>One ability display of the upgrade card: its title, the value now and the value after an upgrade. Rune
/// abilities have no values yet, so it shows what the scene gave it.</summary>
public sealed class Slot_Rune_Abillity_Number : Behaviour
{
    public Text? cur_value_t;
    public Text? next_value_t;
    public Text? abillity_title_t;

    public void UpdateAbillity(int _runeType, int _runeNumber)
    {
    }
}
