namespace Kelbrin.Content.Tables;

/// <summary>One row of "pickups.csv": a pickup template, the object name that selects what it pays, the amount it
/// pays (777 on a coin: a jackpot) and its picture "Art/Play/pickup_&lt;sprite&gt;".</summary>
public sealed class PickupRow
{
    public string template = string.Empty;
    public string objectName = string.Empty;
    public int coinValue;
    public string sprite = string.Empty;
}
