using System.Globalization;
using Kelbrin.State;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Battle;

/// <summary>A map button's progress, "3/ 10": its highest open stage, at most 10.</summary>
public sealed class StageAchievement : Behaviour
{
    public const int Stages = 10;

    protected override void Start()
    {
        var button = GetComponentInParent<SelectLevel_BattleScene>();
        if (GetComponent<UIText>() is { } text && button && ControlTowerScript.instance is { } ct && ct)
        {
            text.text = Progress(ct, button!.mapNumber);
        }
    }

    /// <summary>The text of map <paramref name="map"/>; a map the save has no entry for reads as locked.</summary>
    public static string Progress(ControlTowerScript ct, int map)
    {
        var reached = map >= 0 && map < ct.map.Length ? ct.map[map] : 0;
        return Math.Clamp(reached, 0, Stages).ToString(CultureInfo.InvariantCulture) + "/ " + Stages.ToString(CultureInfo.InvariantCulture);
    }
}
