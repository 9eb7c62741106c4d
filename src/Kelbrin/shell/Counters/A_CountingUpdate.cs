using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>A counter for coins, crystals, souls or the smashed-stone level that eases toward the state's value.</summary>
public sealed class A_CountingUpdate : Behaviour
{
    public Text? numberOfCount;
    public countType countType;
}
