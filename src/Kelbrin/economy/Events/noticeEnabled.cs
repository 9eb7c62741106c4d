using Kelbrin.State;

namespace Kelbrin.Economy.Events;

/// <summary>The notice panel: hidden once dismissed in this run or marked read; its two buttons do either.</summary>
public sealed class noticeEnabled : Behaviour
{
    protected override void Start()
    {
        var dismissed = hiddenRewardsManager.instance is { } rewards && rewards && rewards.notice0212;
        var read = ControlTowerScript.instance is { } ct && ct && ct.Noticed;
        if (dismissed || read)
        {
            gameObject.SetActive(false);
        }
    }

    /// <summary>Dismissed for this run.</summary>
    public void noticeTrue()
    {
        if (hiddenRewardsManager.instance is { } rewards && rewards)
        {
            rewards.notice0212 = true;
        }
    }

    /// <summary>Marked read on the central state.</summary>
    public void EventNoticed()
    {
        if (ControlTowerScript.instance is { } ct && ct)
        {
            ct.Noticed = true;
        }
    }
}
