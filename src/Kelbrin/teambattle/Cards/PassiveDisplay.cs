using Kelbrin.Platform.UI;

namespace Kelbrin.TeamBattle.Cards;

/// <summary>Whether a passive counts while the card is owned or only while it fights (kept for the scene).</summary>
public enum PassiveType
{
    Possesing = 0,
    Using = 1,
}

/// <summary>One passive row of the detail panel: the passive's name, the level that unlocks it and its strength. A
/// locked row is drawn faint.</summary>
public sealed class PassiveDisplay : Behaviour
{
    /// <summary>The unlock level of an empty passive slot.</summary>
    public const string EmptyGoal = "Lv.1111";

    /// <summary>Alpha taken off the texts of a locked row.</summary>
    public const float LockedFade = 150f / 255f;

    public Text? GoalLv_t;
    public Text? Contents_t;
    public Text? Number_t;
    public PassiveType type;
    public int passiveNumber;

    public void passiveDisplay(string contents, string goal, string number, bool unlocked)
    {
        if (goal == EmptyGoal)
        {
            return;
        }

        Write(Contents_t, contents, unlocked);
        Write(GoalLv_t, goal, unlocked);
        Write(Number_t, number, unlocked);
    }

    public void Empty()
    {
        Write(Contents_t, string.Empty, true);
        Write(GoalLv_t, string.Empty, true);
        Write(Number_t, string.Empty, true);
    }

    private static void Write(Text? t, string s, bool unlocked)
    {
        if (!t)
        {
            return;
        }

        t!.text = s;
        var c = Color.white;
        if (!unlocked)
        {
            c.a -= LockedFade;
        }

        t.color = c;
    }
}
