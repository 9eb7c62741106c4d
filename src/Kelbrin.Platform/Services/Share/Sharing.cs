/*
 * Looks the share service up in the current world on each access and caches nothing.
 */
using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Services.Share;

/// <summary>The running world's sharing.</summary>
public static class Sharing
{
    public static IShareService Service => World.Current.Services.Share;
}
