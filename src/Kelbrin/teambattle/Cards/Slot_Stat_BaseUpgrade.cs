using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.TeamBattle.Cards;

/// <summary>A base-stat row of the card screen. The base-stat upgrade it stands for is not in the game yet: the row
/// shows its scene texts and a placeholder description, and pressing it does nothing.</summary>
public sealed class Slot_Stat_BaseUpgrade : Behaviour
{
    public const string Placeholder = "타이틀 증가";

    public Text? Title_t;
    public Text? Lv_t;
    public Text? Value_t;
    public Text? Cost_t;
    public Text? Des_t;
    public Z_DataBase? theDB;
    public Z_SaveNLoad? theSNL;

    protected override void Awake()
    {
        theDB = Z_DataBase.instance;
        theSNL = Z_SaveNLoad.instance;
        if (Des_t)
        {
            Des_t!.text = Placeholder;
        }
    }

    public void valueUpdate()
    {
    }

    public void OnPress()
    {
    }
}
