using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Platform.UI;

namespace Kelbrin.Economy;

/// <summary>
/// An unlock gate on a <see cref="Products_Available"/> card: every frame it decides <see cref="canBuyIt"/> from
/// <see cref="stringForSwitch"/> ("power", "time", "click", "dino" or "buyCrystal") and <see cref="comparingNumber"/>.
/// It only decides; the card writes its button from this and its price, after both have run.
/// </summary>
public sealed class EggPaymentCondition : Behaviour
{
    public const string Power = "power";
    public const string Time = "time";
    public const string Click = "click";
    public const string Dino = "dino";
    public const string BuyCrystal = "buyCrystal";

    public string eggSpec = string.Empty;
    public Button? btnOfThis;
    public string stringForSwitch = string.Empty;
    public int comparingNumber;
    public bool call_UpdateContents;
    public bool canBuyIt;
    public Text? thisTitle;
    public string thisTitleStr = string.Empty;
    public Text? thisPackageName;
    public string thisPackageNameStr = string.Empty;
    public Text? thisCondition;
    public string thisConditionStr = string.Empty;
    public Text? thisCost;
    public int thisCostInt;

    /// <summary>The conditions this gate knows.</summary>
    public static bool Known(string condition) => condition is Power or Time or Click or Dino or BuyCrystal;

    protected override void Start()
    {
        eggSpec = GetComponent<Products_Available>()?.eggSpec ?? eggSpec;
        btnOfThis = GetComponent<Button>();
        UpdateContents();
        Decide();
    }

    protected override void Update()
    {
        Decide();
        if (call_UpdateContents)
        {
            UpdateContents();
        }
    }

    /// <summary>Starts the crystal-egg wait: the card stays locked until it is over.</summary>
    public void cantbuycrystal()
    {
        if (EggSpawnManager.Instances is { } eggs && eggs)
        {
            eggs.canbuyCrystal = false;
            eggs.canbuyCrystal_time = 0f;
        }

        canBuyIt = false;
    }

    public void UpdateContents()
    {
        Set(thisTitle, thisTitleStr);
        Set(thisPackageName, thisPackageNameStr);
        Set(thisCondition, thisConditionStr);
        Set(thisCost, thisCostInt.ToString(CultureInfo.InvariantCulture));
        call_UpdateContents = false;
    }

    private void Decide()
    {
        if (ShopCards.State is not { } ct)
        {
            return;
        }

        switch (stringForSwitch)
        {
            case Power:
                canBuyIt = ct.sumOfPowers > comparingNumber;
                break;
            case Time:
                canBuyIt = ct.playTime > comparingNumber;
                break;
            case Click:
                canBuyIt = ct.totalMouseClick > comparingNumber;
                break;
            case Dino:
                // A species number outside the book is never collected.
                canBuyIt = comparingNumber >= 0 && comparingNumber < ct.bookChar.Length && ct.bookChar[comparingNumber];
                break;
            case BuyCrystal:
                canBuyIt = EggSpawnManager.Instances is { } eggs && eggs && eggs.canbuyCrystal;
                break;
        }
    }

    private static void Set(Text? label, string text)
    {
        if (label)
        {
            label!.text = text;
        }
    }
}
