using System.Collections;
using System.Globalization;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>The count on the meat, potion and herb buttons (by object name); a button with 0 takes no presses.</summary>
/// <remarks>
/// The count switches the button component itself on and off, not its pressable flag, so a cool-down overlay that
/// holds the same button locked keeps it locked whatever the count says.
/// </remarks>
public sealed class BtnsNeedUpdate : Behaviour
{
    public const string MeatBtn = "MeatBtn";
    public const string PotionBtn = "PotionBtn";
    public const string HurbBtn = "HurbBtn";
    public const string NumberChild = "number";

    private static readonly WaitForSeconds s_refresh = new(0.2f);

    public Text? thisNumberText;
    public Button? thisBtn;

    private int _shownCount = int.MinValue;
    private string _shownText = string.Empty;

    /// <summary>Brings every item button on screen up to date now, without waiting for its next refresh: called when a
    /// count operation has taken the last meat, potion or herb, so a second press cannot come in before the refresh.</summary>
    public static void RefreshAll()
    {
        foreach (var button in FindObjectsOfType<BtnsNeedUpdate>())
        {
            if (button.isActiveAndEnabled)
            {
                button.Refresh();
            }
        }
    }

    protected override void OnEnable()
    {
        var number = transform.Find(NumberChild);
        if (number)
        {
            thisNumberText = number!.GetComponent<Text>();
            thisBtn = GetComponent<Button>();
        }

        StartCoroutine("CoroutUpdate");
    }

    private IEnumerator CoroutUpdate()
    {
        while (true)
        {
            Refresh();
            yield return s_refresh;
        }
    }

    /// <summary>Writes this button's count and switches the button by it.</summary>
    public void Refresh()
    {
        var ct = ControlTowerScript.instance;
        if (!ct)
        {
            return;
        }

        switch (name)
        {
            case MeatBtn:
                // The meat button looks its text up afresh each time.
                var number = ChildLookup.Named(transform, NumberChild);
                Apply(number ? number!.GetComponent<Text>() : null, ct!.meat);
                break;
            case PotionBtn:
                Apply(thisNumberText, ct!.potion);
                break;
            case HurbBtn:
                Apply(thisNumberText, ct!.expHurb);
                break;
        }
    }

    private void Apply(Text? text, int count)
    {
        if (!text)
        {
            return;
        }

        if (count != _shownCount)
        {
            _shownCount = count;
            _shownText = count.ToString(CultureInfo.InvariantCulture);
        }

        text!.text = _shownText;
        if (thisBtn)
        {
            thisBtn!.enabled = count > 0;
        }
    }
}
