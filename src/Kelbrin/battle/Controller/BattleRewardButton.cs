using System.Globalization;
using Kelbrin.Economy;
using UIText = Kelbrin.Platform.UI.Text;
using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>The reward panel's multiplier control: one video multiplies the pending rewards by <see cref="rand"/>.
/// The factor is rolled each time the control is shown: 2 or 3 at even odds, 5 for a defence battle won with exactly
/// one crystal pending, always 2 after a boss.</summary>
public sealed class BattleRewardButton : Behaviour
{
    /// <summary>The shown control; the reward dispatcher reads <see cref="rand"/> through it.</summary>
    public static BattleRewardButton? instance;

    /// <summary>The factor, 2, 3 or 5.</summary>
    public int rand = 2;

    /// <summary>Presses since the control was last shown.</summary>
    public int rewa;

    /// <summary>Shows the factor.</summary>
    public UIText? Reward_MultText;

    // One video multiplies once, however its completion is reported.
    private bool _multiplied;

    protected override void OnEnable()
    {
        // Draws 1 to 8: below 5 is half of them.
        rand = Random.Range(1, 9) < 5 ? 2 : 3;
        var state = ControlTowerScript.instance;
        var boss = state && state!.battleType == BattleType.Boss;
        if (state && !boss && state!.Crst_Battle == 1)
        {
            rand = 5;
        }

        if (boss)
        {
            rand = 2;
        }

        if (Reward_MultText)
        {
            Reward_MultText!.text = rand.ToString(CultureInfo.InvariantCulture);
        }

        rewa = 0;
    }

    protected override void Start() => instance = this;

    /// <summary>Asks for the multiplier video, once per showing, and hides the control.</summary>
    public void ReWardType()
    {
        if (rewa != 0)
        {
            return;
        }

        instance = this;
        rewa += 1;
        if (AdManager.instance is { } ads && ads)
        {
            ads.rwType = rewardType.RW_Multifly;
            ads.ShowVideo();
        }

        gameObject.SetActive(false);
    }

    /// <summary>The video's payment: the three pending amounts times the factor (held at the largest whole number),
    /// once. False when it was paid already.</summary>
    internal bool Multiply(ControlTowerScript state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (_multiplied)
        {
            return false;
        }

        _multiplied = true;
        state.Exp_Battle = Times(state.Exp_Battle, rand);
        state.Coin_Battle = Times(state.Coin_Battle, rand);
        state.Crst_Battle = Times(state.Crst_Battle, rand);
        return true;
    }

    private static int Times(int amount, int factor) => (int)Math.Clamp((long)amount * factor, int.MinValue, int.MaxValue);
}
