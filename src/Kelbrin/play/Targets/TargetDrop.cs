namespace Kelbrin.Play;

/// <summary>What a broken target throws out.</summary>
public enum TargetDrop
{
    Nothing,
    Meat,
    Potion,
    Herb,
    Helper,
    Egg,
    Crystal,
    Coins,
}
