namespace Kelbrin.Economy;

/// <summary>Opens and closes the coupon panel. Opening shows the box again (a granted egg closes it) with an empty
/// field.</summary>
public sealed class CouponPanelSwitch : Behaviour
{
    public GameObject? panel;

    public DinoEventScript? box;

    public void Open()
    {
        if (box && box!.coponinputText is { } field && field)
        {
            field.text = string.Empty;
        }

        box?.gameObject.SetActive(true);
        panel?.SetActive(true);
    }

    public void Close() => panel?.SetActive(false);
}
