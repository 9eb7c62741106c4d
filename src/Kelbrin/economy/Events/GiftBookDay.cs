namespace Kelbrin.Economy.Events;

/// <summary>One day of the gift book: its number (1 upwards), what it pays and how much; <paramref name="Egg"/> is
/// the egg line's name of an egg day.</summary>
public sealed record GiftBookDay(int Day, GiftKind Gift, long Amount, string? Egg);
