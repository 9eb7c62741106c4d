using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Services;

/// <summary>Device information. The device id is a random install id made once and kept in the preferences — never a
/// hardware or machine id.</summary>
public static class SystemInfo
{
    internal const string InstallIdKey = "kelbrin.install_id";

    public static string deviceUniqueIdentifier
    {
        get
        {
            var prefs = World.Current.Services.Preferences;
            var id = prefs.GetString(InstallIdKey, string.Empty);
            if (id.Length == 0)
            {
                id = Guid.NewGuid().ToString("N");
                prefs.SetString(InstallIdKey, id);
                prefs.Save();
            }

            return id;
        }
    }
}
