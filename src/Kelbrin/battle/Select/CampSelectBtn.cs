using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>The formation switch: one preview object per formation, the shown one is the team's formation. The
/// screen opens on the first formation.</summary>
public sealed class CampSelectBtn : Behaviour
{
    public GameObject?[] mode = [];

    /// <summary>The formation shown.</summary>
    public int f;

    protected override void Start()
    {
        f = 0;
        Show();

        // The preview and the battle agree: the formation shown on opening is the one the team takes.
        if (ControlTowerScript.instance is { } ct && ct)
        {
            ct.campNumber = f;
        }
    }

    /// <summary>The next formation, back to the first after the last.</summary>
    public void changeCamp()
    {
        f = mode.Length == 0 ? 0 : (f + 1) % mode.Length;
        Show();
        if (ControlTowerScript.instance is { } ct && ct)
        {
            ct.campNumber = f;
        }
    }

    private void Show()
    {
        for (var i = 0; i < mode.Length; i++)
        {
            if (mode[i] is { } preview && preview)
            {
                preview.SetActive(i == f);
            }
        }
    }
}
