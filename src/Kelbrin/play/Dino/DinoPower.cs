using System.Globalization;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>Shows the power of the whole roster once, when it starts.</summary>
public sealed class DinoPower : Behaviour
{
    public Text? t_dinopower;

    protected override void Start()
    {
        var sum = ControlTowerScript.instance ? ControlTowerScript.instance!.sumOfPowers : 0f;
        t_dinopower?.text = "DINOPOWER " + MathF.Truncate(sum).ToString("0", CultureInfo.InvariantCulture);
    }
}
