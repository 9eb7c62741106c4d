using Kelbrin.Effects;
using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>Rising notices of the card screens: each message takes the oldest idle notice (or a new copy of the
/// template), starts at the first anchor and is drawn over the older ones.</summary>
public sealed class InstanceAlarmManager : PoolingParent
{
    /// <summary>Anchors; the first is where every notice starts.</summary>
    public List<Transform?> popUp_Positions = new();

    public void TossAlarm_string(string _message)
    {
        var start = popUp_Positions.Count > 0 && popUp_Positions[0] ? popUp_Positions[0]!.position : transform.position;
        var notice = POP(start);
        if (notice is null)
        {
            return;
        }

        if (notice.transform.childCount > 0)
        {
            var label = notice.transform.GetChild(0).GetComponent<Text>();
            if (label)
            {
                label!.text = _message ?? string.Empty;
            }
        }

        notice.transform.SetAsLastSibling();
    }
}
