using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelbrin.Shell;

/// <summary>
/// The local settings file "settings.json" in the data folder: the support access code (only as a salted PBKDF2
/// hash, so neither the game nor the file holds it in the clear) and the store link the "other game" buttons open.
/// When the file is missing it is written with the shipped defaults; a file that cannot be read is left as it is and
/// counts as having no settings, so the support code then never matches.
/// </summary>
public sealed class SupportSettings
{
    public const string FileName = "settings.json";

    /// <summary>Iterations of the key derivation: a guess costs a noticeable fraction of a second to try.</summary>
    public const int DefaultIterations = 100_000;

    private const int HashBytes = 32;
    private const int MaxFileBytes = 64 * 1024;

    // The shipped access code, hashed; support can replace it in the file.
    private const string DefaultSalt = "qGN+3vB02SQoVmUfq3Lfvw==";
    private const string DefaultHash = "ak/zpPLPeq1QD3NWmG30NA6EZVAtbHHRyyEaSs4pd58=";

    private readonly byte[]? _salt;
    private readonly byte[]? _hash;
    private readonly int _iterations;

    private SupportSettings(byte[]? salt, byte[]? hash, int iterations, string otherGameLink)
    {
        _salt = salt;
        _hash = hash;
        _iterations = iterations;
        OtherGameLink = otherGameLink;
    }

    /// <summary>The store page of the maker's other game ("" when none is set).</summary>
    public string OtherGameLink { get; }

    /// <summary>Whether an access code is set.</summary>
    public bool HasSupportCode => _salt is not null && _hash is not null;

    /// <summary>True only when <paramref name="typed"/> is exactly the access code (no trimming, case counts).</summary>
    public bool MatchesSupportCode(string? typed)
    {
        if (typed is null || _salt is null || _hash is null || typed.Length > 256)
        {
            return false;
        }

        var derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(typed), _salt, _iterations, HashAlgorithmName.SHA256, _hash.Length);
        return CryptographicOperations.FixedTimeEquals(derived, _hash);
    }

    /// <summary>Reads the settings of the running world's data folder, writing the defaults first when the file is
    /// missing.</summary>
    public static SupportSettings Load()
    {
        var files = World.Current.Files;
        if (!files.FileExists(FileName))
        {
            var written = files.WriteAllBytes(FileName, DefaultFile());
            if (!written.Ok)
            {
                Debug.Log("The settings file could not be written: " + written.Error);
            }

            return FromJson(DefaultFile()) ?? None;
        }

        var bytes = files.ReadAllBytes(FileName, out var error);
        if (bytes is null || bytes.Length > MaxFileBytes)
        {
            Debug.Log("The settings file could not be read" + (error is null ? string.Empty : ": " + error));
            return None;
        }

        var settings = FromJson(bytes);
        if (settings is null)
        {
            Debug.Log("The settings file is not valid; it is ignored");
        }

        return settings ?? None;
    }

    /// <summary>The settings file holding an access code with a new salt (for support, and for tests).</summary>
    public static byte[] FileWithCode(string code, string otherGameLink = "", int iterations = DefaultIterations)
    {
        ArgumentNullException.ThrowIfNull(code);
        var salt = RandomNumberGenerator.GetBytes(16);
        var hash = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(code), salt, iterations, HashAlgorithmName.SHA256, HashBytes);
        return Json(Convert.ToBase64String(salt), Convert.ToBase64String(hash), iterations, otherGameLink);
    }

    private static SupportSettings None => new(null, null, 0, string.Empty);

    private static byte[] DefaultFile() => Json(DefaultSalt, DefaultHash, DefaultIterations, string.Empty);

    private static byte[] Json(string salt, string hash, int iterations, string otherGameLink)
    {
        var root = new JsonObject
        {
            ["supportCode"] = new JsonObject { ["salt"] = salt, ["hash"] = hash, ["iterations"] = iterations },
            ["otherGameLink"] = otherGameLink,
        };
        foreach (var (name, section) in ServiceSettings.DefaultSections())
        {
            root[name] = section;
        }

        return Encoding.UTF8.GetBytes(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    private static SupportSettings? FromJson(byte[] bytes)
    {
        try
        {
            if (JsonNode.Parse(bytes) is not JsonObject root)
            {
                return null;
            }

            var link = root["otherGameLink"] is JsonValue l && l.TryGetValue<string>(out var s) ? s : string.Empty;
            byte[]? salt = null;
            byte[]? hash = null;
            var iterations = DefaultIterations;
            if (root["supportCode"] is JsonObject code
                && code["salt"] is JsonValue sv && sv.TryGetValue<string>(out var saltText)
                && code["hash"] is JsonValue hv && hv.TryGetValue<string>(out var hashText))
            {
                salt = Convert.FromBase64String(saltText);
                hash = Convert.FromBase64String(hashText);
                if (code["iterations"] is JsonValue iv && iv.TryGetValue<int>(out var n))
                {
                    iterations = n;
                }

                // A code whose derivation would be trivially cheap or absurdly slow is not accepted.
                if (salt.Length < 8 || hash.Length < 16 || iterations is < 1_000 or > 10_000_000)
                {
                    salt = null;
                    hash = null;
                }
            }

            return new SupportSettings(salt, hash, iterations, link);
        }
        catch (Exception ex) when (ex is JsonException or FormatException)
        {
            return null;
        }
    }
}
