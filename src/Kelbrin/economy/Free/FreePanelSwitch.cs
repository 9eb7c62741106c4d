namespace Kelbrin.Economy;

/// <summary>Opens and closes one of the free-rewards panels (the panel, the leaderboards, the promotion).</summary>
public sealed class FreePanelSwitch : Behaviour
{
    public GameObject? panel;

    public void Open() => panel?.SetActive(true);

    public void Close() => panel?.SetActive(false);
}
