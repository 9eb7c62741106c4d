using Kelbrin.TeamBattle;
using Kelbrin.Tests.Collection;

namespace Kelbrin.Tests.TeamBattle.Saves;

/// <summary>The card layer's keeper on its own object in the first scene of a store world.</summary>
internal static class CardSaveWorld
{
    public static void Build() => new GameObject("Z_SaveNLoad").AddComponent<Z_SaveNLoad>();

    public static StoreWorld Start(string? folder = null) => new StoreWorld(Build, folder: folder).Boot();

    public static Z_SaveNLoad Keeper => Z_SaveNLoad.instance ?? throw new InvalidOperationException("No keeper.");
}
