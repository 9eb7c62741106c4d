using Kelbrin.State;

namespace Kelbrin.TeamBattle;

/// <summary>The stats of an ally card unit, from its card row, its passives and the base attack level.</summary>
public sealed class CharacterBase : Behaviour
{
    public int dinoNumber;
    public int dinoLevel;

    public int total_ATK;
    public int total_HP;
    public int total_critRate;
    public int total_critDmg;
    public int total_oneKillRate;

    public void Initialize_Stat(Z_DataBase? db, Z_SaveNLoad? snl)
    {
    }
}
