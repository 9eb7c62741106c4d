using System.Globalization;

namespace Kelbrin.Platform.Storage;

/// <summary>
/// The one rule for a file that cannot be decoded (a save, the preferences): it is renamed aside to
/// "&lt;name&gt;.damaged-&lt;yyyyMMdd-HHmmss&gt;" in local time — "-2", "-3" … up to "-99" after it when that name is
/// taken — so the player's bytes are kept, and one warning line says so.
/// </summary>
public static class DamagedFile
{
    private const int MaxSuffix = 99;

    /// <summary>Moves <paramref name="path"/> aside; the name it now has, or null when it could not be moved.</summary>
    /// <param name="exists">Whether a name is taken.</param>
    /// <param name="move">Renames without overwriting; false when it could not.</param>
    public static string? SetAside(string path, DateTime now, Func<string, bool> exists, Func<string, string, bool> move)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(exists);
        ArgumentNullException.ThrowIfNull(move);
        var target = AsideName(path, now, 1);
        for (var n = 2; exists(target) && n <= MaxSuffix; n++)
        {
            target = AsideName(path, now, n);
        }

        return move(path, target) ? target : null;
    }

    /// <summary>The warning line: "&lt;what&gt; &lt;path&gt; is unreadable (&lt;reason&gt;); kept as &lt;aside&gt;."</summary>
    /// <param name="what">What the file is, capitalised ("Save file", "Preferences file").</param>
    public static string Describe(string what, string path, string reason, string? aside) =>
        $"{what} {path} is unreadable ({reason}); kept as {aside ?? "(could not move it)"}.";

    private static string AsideName(string path, DateTime now, int n)
    {
        var name = $"{path}.damaged-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        return n == 1 ? name : $"{name}-{n.ToString(CultureInfo.InvariantCulture)}";
    }
}
