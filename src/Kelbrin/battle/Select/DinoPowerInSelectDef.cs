/*
 * Recomputes the team's power in an endless coroutine begun in Start and writes it to the label,
 * so team changes need no notification.
 */
using System.Collections;
using System.Globalization;
using Kelbrin.State;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Battle;

/// <summary>The team's power, "DinoPower : N", refreshed twice a second.</summary>
public sealed class DinoPowerInSelectDef : Behaviour
{
    public const string Prefix = "DinoPower : ";

    private static readonly WaitForSeconds s_poll = new(0.5f);

    public UIText? DinoPower_def;

    protected override void Start() => StartCoroutine(Poll());

    private IEnumerator Poll()
    {
        while (true)
        {
            // A missing label or control tower only skips this pass; the loop tries again after
            // the wait.
            if (DinoPower_def && ControlTowerScript.instance is { } ct && ct)
            {
                // A power of 120 gives "DinoPower : 120", whatever the device's culture.
                var text = Prefix + ct.DefenseDinoPower().ToString(CultureInfo.InvariantCulture);
                if (DinoPower_def!.text != text)
                {
                    DinoPower_def.text = text;
                }
            }

            yield return s_poll;
        }
    }
}
