using System.Globalization;

namespace Kelbrin.Battle;

/// <summary>Readies the skills: the range marker appears under the pointer. Skills cost nothing and do no damage.</summary>
public sealed class SkillManager : Behaviour
{
    /// <summary>The range markers; the first one serves every skill.</summary>
    public List<GameObject> skillCircleObj = [];

    public void UseSkill(int slotNumber)
    {
        Debug.Log("Skill " + slotNumber.ToString(CultureInfo.InvariantCulture) + " ready:");
        SummonRange(slotNumber);
    }

    /// <summary>Restarts the range marker, so it follows the pointer from its range picture again.</summary>
    public void SummonRange(int skillNumber)
    {
        _ = skillNumber;
        if (skillCircleObj.Count > 0 && skillCircleObj[0])
        {
            skillCircleObj[0].SetActive(false);
            skillCircleObj[0].SetActive(true);
        }
    }

    public void SummonSkill(int skillNumber) => _ = skillNumber;

    public int SkillRange_Number() => 0;
}
