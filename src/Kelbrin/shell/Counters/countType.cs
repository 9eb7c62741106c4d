namespace Kelbrin.Shell;

/// <summary>What a counter shows.</summary>
public enum countType
{
    coin = 0,
    crystal = 1,
    soul = 2,
    smashedStone = 3,
}
