namespace Kelbrin.Economy.Events;

/// <summary>One hidden tap gift of the main screen's backdrop: its object's name, the gift component
/// ("crystalService" or "hiddenHurbScrpt"), the presses it needs, what it pays and where it sits (world units).</summary>
public sealed record HiddenGiftRow(string Object, string Component, int ClickNumber, int RewardNumber, string RewardItem, Vector2 At);
