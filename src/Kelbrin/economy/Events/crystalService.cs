using Kelbrin.State;

namespace Kelbrin.Economy.Events;

/// <summary>The hidden crystal gift: a small object in the backdrop that pays <see cref="rewardNumber"/> crystals on
/// its <see cref="clickNumber"/>-th press, once per save, and is gone from then on.</summary>
public sealed class crystalService : Behaviour
{
    public int clickNumber;
    public int rewardNumber;

    /// <summary>Presses so far.</summary>
    public int k;

    protected override void Start()
    {
        if (ControlTowerScript.instance is { } ct && ct && ct.serviceCrst)
        {
            Destroy(gameObject);
        }
    }

    protected override void OnMouseDown()
    {
        if (ControlTowerScript.instance is not { } ct || !ct || ct.serviceCrst || HiddenGiftPress.Covered())
        {
            return;
        }

        k += 1;
        if (k != clickNumber)
        {
            return;
        }

        ct.cristals += rewardNumber;
        ct.serviceCrst = true;
        Destroy(gameObject);
    }
}
