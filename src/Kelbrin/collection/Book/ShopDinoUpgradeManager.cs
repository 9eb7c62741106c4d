/*
 * Lets other code put a ready-made string into one on-screen text through a static reference to
 * the newest awakened object, which clears that reference on destruction only while it still holds
 * it.
 */
using Kelbrin.Platform.UI;

namespace Kelbrin.Collection;

/// <summary>The soul tab's total bonus text, written by the soul cards.</summary>
public sealed class ShopDinoUpgradeManager : Behaviour
{
    public static ShopDinoUpgradeManager? instance;

    public Text? t_UpgradeValue;

    public void UpdateADDPValue(string _value)
    {
        if (t_UpgradeValue)
        {
            t_UpgradeValue!.text = _value;
        }
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
