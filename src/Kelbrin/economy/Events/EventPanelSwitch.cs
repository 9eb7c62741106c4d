namespace Kelbrin.Economy.Events;

/// <summary>Opens and closes one of the event panels.</summary>
public sealed class EventPanelSwitch : Behaviour
{
    public GameObject? panel;

    public void Open() => panel?.SetActive(true);

    public void Close() => panel?.SetActive(false);
}
