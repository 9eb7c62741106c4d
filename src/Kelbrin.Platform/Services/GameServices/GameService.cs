using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Services.GameServices;

/// <summary>The running world's game services.</summary>
public static class GameService
{
    public static IGameServices Current => World.Current.Services.GameServices;
}
