using System.Globalization;
using Kelbrin.Economy;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.Collection;

/// <summary>A pressable control whose object's name says what a press does: "Skip" leaves a result for the main
/// screen, "SkipMain" does nothing, "MultipleFactor" shows a ×2 or ×3 and asks for one video, any other name asks for
/// a video at every press. It sets no reward kind: a video pays the kind that is pending.</summary>
public sealed class ColliderScript : Behaviour
{
    public const string SkipName = "Skip";
    public const string SkipMainName = "SkipMain";
    public const string MultipleFactorName = "MultipleFactor";

    /// <summary>The multiplier shown.</summary>
    public int rand;

    /// <summary>Videos already asked for.</summary>
    public int rewa;

    protected override void Start()
    {
        if (gameObject.name != MultipleFactorName)
        {
            return;
        }

        // From 1 to 8: five in eight show ×2, three in eight ×3.
        var a = Random.Range(1, 9);
        rand = a <= 5 ? 2 : 3;
        if (GetComponentInChildren<Text>() is { } text)
        {
            text.text = rand.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnMouseDown()
    {
        switch (gameObject.name)
        {
            case SkipName:
                GetComponent<ExtraFunction>()?.GoMainScene_Hatched();
                break;
            case SkipMainName:
                break;
            case MultipleFactorName:
                if (rewa == 0)
                {
                    rewa++;
                    AdManager.instance?.ShowVideo();
                }

                break;
            default:
                AdManager.instance?.ShowVideo();
                break;
        }
    }
}
