namespace Kelbrin.Economy.Events;

/// <summary>The first-time event notice: shown once per save (seasonal flag 3), then gone for good once the flags are
/// saved.</summary>
public sealed class eventEnabled : Behaviour
{
    /// <summary>The seasonal flag that records the notice was shown.</summary>
    public const int ShownFlag = 3;

    protected override void Start()
    {
        if (hiddenRewardsManager.instance is not { } rewards || !rewards || rewards.christmasEvent.Length <= ShownFlag)
        {
            return;
        }

        if (rewards.christmasEvent[ShownFlag])
        {
            Destroy(gameObject);
        }

        rewards.christmasEvent[ShownFlag] = true;
    }
}
