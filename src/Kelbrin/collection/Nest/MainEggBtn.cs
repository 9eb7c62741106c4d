using System.Collections;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>On the main screen's nest button: its highlight shows once any nest spot holds an egg, and stays while the
/// button is shown.</summary>
public sealed class MainEggBtn : Behaviour
{
    /// <summary>The highlight.</summary>
    public GameObject? EggBtn;

    protected override void OnEnable()
    {
        EggBtn?.SetActive(false);
        StartCoroutine(WaitForEgg());
    }

    private IEnumerator WaitForEgg()
    {
        yield return new WaitUntil(AnyEgg);
        EggBtn?.SetActive(true);
    }

    private static bool AnyEgg()
    {
        if (ControlTowerScript.instance is not { } state || !state)
        {
            return false;
        }

        foreach (var spot in state.eggSpot)
        {
            if (spot)
            {
                return true;
            }
        }

        return false;
    }
}
