using Kelbrin.State;

namespace Kelbrin.Economy.Events;

/// <summary>The hidden tap gift: a small object in the backdrop that pays on its <see cref="clickNumber"/>-th press,
/// once per save (the reward flags' hidden-gift flag), by <see cref="rewardItem"/>: "hurb" herbs, "crystal" crystals,
/// "dino" level 123 for roster slot 10; anything else pays nothing.</summary>
public sealed class hiddenHurbScrpt : Behaviour
{
    public const string Herb = "hurb";
    public const string Crystal = "crystal";
    public const string Dino = "dino";

    /// <summary>The roster slot and level of the "dino" gift.</summary>
    public const int DinoSlot = 10;

    public const int DinoLevel = 123;

    public int clickNumber;
    public int rewardNumber;
    public string rewardItem = Herb;

    /// <summary>Presses so far.</summary>
    public int k;

    protected override void Start()
    {
        if (hiddenRewardsManager.instance is { } rewards && rewards && rewards.hiddenHurb1018)
        {
            Destroy(gameObject);
        }
    }

    protected override void OnMouseDown()
    {
        if (hiddenRewardsManager.instance is not { } rewards || !rewards || rewards.hiddenHurb1018 || HiddenGiftPress.Covered())
        {
            return;
        }

        k += 1;
        if (k != clickNumber)
        {
            return;
        }

        rewards.hiddenHurb1018 = true;
        Destroy(gameObject);
        if (ControlTowerScript.instance is not { } ct || !ct)
        {
            return;
        }

        switch (rewardItem)
        {
            case Herb:
                ct.expHurb += rewardNumber;
                break;
            case Crystal:
                ct.cristals += rewardNumber;
                break;
            case Dino when ct.dinosLevel.Length > DinoSlot:
                ct.dinosLevel[DinoSlot] = DinoLevel;
                break;
        }
    }
}
