/*
 * Turns the JSON settings file into an object with init-only properties, and builds the default
 * JSON for a new file. Load fetches the bytes and hands them to FromJson, which picks out the
 * sections and reads each value through a helper for its kind, passing the matching value of
 * Defaults as the fallback. Raw does the text lookup for Text, Link and Mode; Flag, Seconds and
 * Boards inspect their own nodes. DefaultSections goes the other way and FileWith builds on it. A
 * new setting therefore needs a property, a read in FromJson and the same key in DefaultSections.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kelbrin.Shell;

/// <summary>
/// The outside services' part of "settings.json": the links the game opens, the advertising and leaderboard
/// identifiers, and how the desktop stand-ins behave. Every value has a default; a missing, empty or malformed file,
/// section or value falls back to it with one log line, so a hand-edited file can never stop the game. Links that are
/// not absolute http or https addresses are dropped when read, so they can never be opened.
/// </summary>
public sealed class ServiceSettings
{
    /// <summary>
    /// 65,536 bytes. A file of exactly this size is still parsed; one byte more gives the defaults
    /// for everything.
    /// </summary>
    private const int MaxFileBytes = 64 * 1024;
    private const string Placeholder = "https://example.org/kelbrin/";

    /// <summary>The game's store page (review button and the share text).</summary>
    public string StoreLink { get; init; } = Placeholder + "store";
    public string ReviewLink { get; init; } = Placeholder + "review";
    public string FacebookLink { get; init; } = Placeholder + "social";
    public string InstagramLink { get; init; } = Placeholder + "pictures";
    public string FacebookDinoLink { get; init; } = Placeholder + "social-dinos";
    public string MakerPageLink { get; init; } = Placeholder + "maker";
    public string VideoChannelLink { get; init; } = Placeholder + "videos";

    /// <summary>The two promoted products of the cross-promotion pop-up.</summary>
    public string GlarrowLink { get; init; } = Placeholder + "glarrow";
    public string DrennickLink { get; init; } = Placeholder + "drennick";

    public string BannerId { get; init; } = "kelbrin-banner";
    public string RewardedVideoId { get; init; } = "kelbrin-rewarded";
    public string InterstitialId { get; init; } = "kelbrin-interstitial";
    public string VideoServiceGameId { get; init; } = "kelbrin-videos";
    public string VideoPlacement { get; init; } = "rewardedVideo";
    public string InterstitialPlacement { get; init; } = "video";

    /// <summary>The three leaderboards: power, stones smashed, power (second board).</summary>
    public IReadOnlyList<string> LeaderboardIds { get; init; } = ["kelbrin-power", "kelbrin-smashed", "kelbrin-power-all"];

    public StandInModes StandIns { get; init; } = StandInModes.Default;

    /// <summary>
    /// One shared instance. Load and FromJson return this very object when the file as a whole is
    /// unusable, and FromJson also takes its single fallbacks from it.
    /// </summary>
    public static ServiceSettings Defaults { get; } = new();

    /// <summary>Reads the running world's settings file. Nothing is written here (the support settings write the
    /// file with every default when it is missing).</summary>
    public static ServiceSettings Load()
    {
        var files = World.Current.Files;
        // An absent file is a normal case and gives the defaults without a log line, unlike an
        // unreadable one.
        if (!files.FileExists(SupportSettings.FileName))
        {
            return Defaults;
        }

        var bytes = files.ReadAllBytes(SupportSettings.FileName, out var error);
        // Null bytes and an oversized file share one branch; the reason is added to the message
        // only when the read supplied one.
        if (bytes is null || bytes.Length > MaxFileBytes)
        {
            Debug.Log("The settings file could not be read, so the service defaults are used" + (error is null ? string.Empty : ": " + error));
            return Defaults;
        }

        return FromJson(bytes, Debug.Log);
    }

    /// <summary>Reads settings from file bytes; <paramref name="log"/> hears about every value that was not used.</summary>
    public static ServiceSettings FromJson(byte[] bytes, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentNullException.ThrowIfNull(log);
        JsonObject? root;
        try
        {
            // The cast turns valid JSON of another kind, such as a list or a bare number, into
            // null, so it ends in the same fallback as a syntax error. The parser runs with its
            // default options, so a comment or a trailing comma in the file also counts as a
            // syntax error and costs every setting, not just the one beside it.
            root = bytes.Length == 0 ? null : JsonNode.Parse(bytes) as JsonObject;
        }
        catch (JsonException)
        {
            root = null;
        }

        if (root is null)
        {
            log("The settings file is empty or not valid JSON, so the service defaults are used");
            return Defaults;
        }

        var d = Defaults;
        // A section may come back null. The helpers accept that and return their fallbacks, so no
        // check is needed before the reads below.
        var links = Section(root, "links", log);
        var ads = Section(root, "ads", log);
        var modes = Section(root, "standIns", log);
        var m = StandInModes.Default;
        // Each value is judged on its own: a wrong videoSeconds falls back alone while its
        // neighbours keep what the file says. The leaderboards are read from the root, because
        // they are a list and not a section.
        return new ServiceSettings
        {
            StoreLink = Link(links, "store", d.StoreLink, log),
            ReviewLink = Link(links, "review", d.ReviewLink, log),
            FacebookLink = Link(links, "facebook", d.FacebookLink, log),
            InstagramLink = Link(links, "instagram", d.InstagramLink, log),
            FacebookDinoLink = Link(links, "facebookDino", d.FacebookDinoLink, log),
            MakerPageLink = Link(links, "makerPage", d.MakerPageLink, log),
            VideoChannelLink = Link(links, "videoChannel", d.VideoChannelLink, log),
            GlarrowLink = Link(links, "glarrow", d.GlarrowLink, log),
            DrennickLink = Link(links, "drennick", d.DrennickLink, log),
            BannerId = Text(ads, "bannerId", d.BannerId, log),
            RewardedVideoId = Text(ads, "rewardedVideoId", d.RewardedVideoId, log),
            InterstitialId = Text(ads, "interstitialId", d.InterstitialId, log),
            VideoServiceGameId = Text(ads, "videoServiceGameId", d.VideoServiceGameId, log),
            VideoPlacement = Text(ads, "videoPlacement", d.VideoPlacement, log),
            InterstitialPlacement = Text(ads, "interstitialPlacement", d.InterstitialPlacement, log),
            LeaderboardIds = Boards(root, d.LeaderboardIds, log),
            StandIns = new StandInModes
            {
                SdkVideo = Mode(modes, "sdkVideo", m.SdkVideo, log),
                VideoService = Mode(modes, "videoService", m.VideoService, log),
                Result = Mode(modes, "result", m.Result, log),
                VideoSeconds = Seconds(modes, "videoSeconds", m.VideoSeconds, log),
                Online = Flag(modes, "online", m.Online, log),
                DrawBanner = Flag(modes, "drawBanner", m.DrawBanner, log),
                SignInSucceeds = Flag(modes, "signInSucceeds", m.SignInSucceeds, log),
            },
        };
    }

    /// <summary>The sections a new settings file starts with, holding every default.</summary>
    public static IEnumerable<KeyValuePair<string, JsonNode?>> DefaultSections()
    {
        var d = Defaults;
        var m = d.StandIns;
        // These keys must match the ones FromJson asks for. A key spelled differently here would
        // be written to the file, yet its edits would be ignored without a log line, since
        // FromJson would see its own key as absent.
        yield return new("links", new JsonObject
        {
            ["store"] = d.StoreLink,
            ["review"] = d.ReviewLink,
            ["facebook"] = d.FacebookLink,
            ["instagram"] = d.InstagramLink,
            ["facebookDino"] = d.FacebookDinoLink,
            ["makerPage"] = d.MakerPageLink,
            ["videoChannel"] = d.VideoChannelLink,
            ["glarrow"] = d.GlarrowLink,
            ["drennick"] = d.DrennickLink,
        });
        yield return new("ads", new JsonObject
        {
            ["bannerId"] = d.BannerId,
            ["rewardedVideoId"] = d.RewardedVideoId,
            ["interstitialId"] = d.InterstitialId,
            ["videoServiceGameId"] = d.VideoServiceGameId,
            ["videoPlacement"] = d.VideoPlacement,
            ["interstitialPlacement"] = d.InterstitialPlacement,
        });
        // The nodes are built anew on each enumeration. That matters because a JSON node can have
        // only one parent, so nodes kept from an earlier call could not be put into a second root.
        yield return new("leaderboards", new JsonArray([.. d.LeaderboardIds.Select(id => (JsonNode?)JsonValue.Create(id))]));
        // Modes are written through Name, in a spelling that Mode reads back.
        yield return new("standIns", new JsonObject
        {
            ["sdkVideo"] = Name(m.SdkVideo),
            ["videoService"] = Name(m.VideoService),
            ["result"] = Name(m.Result),
            ["videoSeconds"] = m.VideoSeconds,
            ["online"] = m.Online,
            ["drawBanner"] = m.DrawBanner,
            ["signInSucceeds"] = m.SignInSucceeds,
        });
    }

    /// <summary>A whole settings file with these sections only (tests and support).</summary>
    public static byte[] FileWith(Action<JsonObject> edit)
    {
        ArgumentNullException.ThrowIfNull(edit);
        // The defaults go in before edit runs, so whatever the callback leaves alone keeps its
        // default and whatever it changes or removes is final.
        var root = new JsonObject(DefaultSections());
        edit(root);
        return Encoding.UTF8.GetBytes(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    private static string Name<T>(T value)
        where T : struct, Enum
    {
        var s = value.ToString();
        // Lowers only the first letter, so a member called SomeMode would become someMode. Mode
        // ignores case when it parses, which is why the changed spelling still finds its member.
        return char.ToLowerInvariant(s[0]) + s[1..];
    }

    private static JsonObject? Section(JsonObject root, string name, Action<string> log)
    {
        var node = root[name];
        // An absent section and an explicit JSON null both arrive as null and pass silently; only
        // a value of another kind, such as text or a list, is logged.
        if (node is null || node is JsonObject)
        {
            return node as JsonObject;
        }

        log($"The settings section \"{name}\" is not an object, so its defaults are used");
        return null;
    }

    private static string? Raw(JsonObject? section, string key, Action<string> log)
    {
        // Null here covers a missing section, a missing key and a JSON null, none of them logged.
        // A value of the wrong kind is logged below and also returned as null, so callers take
        // null to mean "use the fallback" and need not log it again.
        if (section?[key] is not { } node)
        {
            return null;
        }

        if (node is JsonValue v && v.TryGetValue<string>(out var s))
        {
            return s;
        }

        log($"The setting \"{key}\" is not text, so its default is used");
        return null;
    }

    private static string Text(JsonObject? section, string key, string fallback, Action<string> log)
    {
        var s = Raw(section, key, log);
        if (s is null)
        {
            return fallback;
        }

        // Exactly 256 characters pass and 257 do not. Line breaks and tabs count as control
        // characters, so they refuse the whole value; nothing is trimmed or shortened.
        if (s.Length is 0 or > 256 || s.Any(char.IsControl))
        {
            log($"The setting \"{key}\" is empty, too long or holds control characters, so its default is used");
            return fallback;
        }

        return s;
    }

    // A link that is set but could not be opened safely is dropped rather than replaced, so the player's own choice to
    // switch a link off (an empty string) is kept too.
    private static string Link(JsonObject? section, string key, string fallback, Action<string> log)
    {
        var s = Raw(section, key, log);
        // Only an absent, null or non-text value reaches the default. Once the file holds text,
        // the result is either that link or an empty string.
        if (s is null)
        {
            return fallback;
        }

        if (s.Length == 0)
        {
            return string.Empty;
        }

        if (!LinkPolicy.TryAccept(s, out var link))
        {
            log($"The link setting \"{key}\" is not an http or https address, so it is refused");
            return string.Empty;
        }

        // The normalised form is returned, so it can differ from the file's spelling, for example
        // with the scheme and host in lower case.
        return link.AbsoluteUri;
    }

    private static IReadOnlyList<string> Boards(JsonObject root, IReadOnlyList<string> fallback, Action<string> log)
    {
        if (root["leaderboards"] is not { } node)
        {
            return fallback;
        }

        // All or nothing: with three defaults, a list of two names, or of three with one empty, is
        // refused whole. Keeping the count equal means a reader can index the result just as it
        // would the defaults. A null entry fails the JsonValue test, which is what allows the
        // null-forgiving read below.
        if (node is JsonArray a && a.Count == fallback.Count
            && a.All(n => n is JsonValue v && v.TryGetValue<string>(out var s) && s.Length is > 0 and <= 256 && !s.Any(char.IsControl)))
        {
            return [.. a.Select(n => n!.GetValue<string>())];
        }

        log($"The setting \"leaderboards\" is not a list of {fallback.Count} names, so its defaults are used");
        return fallback;
    }

    private static T Mode<T>(JsonObject? section, string key, T fallback, Action<string> log)
        where T : struct, Enum
    {
        var s = Raw(section, key, log);
        if (s is null)
        {
            return fallback;
        }

        // Names only: a number would pick a mode by its position.
        if (!s.Any(char.IsDigit) && Enum.TryParse<T>(s, ignoreCase: true, out var mode) && Enum.IsDefined(mode))
        {
            return mode;
        }

        // Lists the choices in the spelling that DefaultSections writes, so a name can be copied
        // from the log into the file.
        log($"The setting \"{key}\" is not one of {string.Join(", ", Enum.GetValues<T>().Select(Name))}, so its default is used");
        return fallback;
    }

    private static bool Flag(JsonObject? section, string key, bool fallback, Action<string> log)
    {
        if (section?[key] is not { } node)
        {
            return fallback;
        }

        // Only a bare JSON true or false is taken; the quoted text "true" is logged and replaced
        // by the fallback.
        if (node is JsonValue v && v.TryGetValue<bool>(out var b))
        {
            return b;
        }

        log($"The setting \"{key}\" is not true or false, so its default is used");
        return fallback;
    }

    private static double Seconds(JsonObject? section, string key, double fallback, Action<string> log)
    {
        if (section?[key] is not { } node)
        {
            return fallback;
        }

        // Both ends count, so 0 and 60 are accepted. A value outside is not clamped: 90 gives the
        // fallback, not 60. A number in quotes is refused as well.
        if (node is JsonValue v && v.TryGetValue<double>(out var s) && s is >= 0 and <= 60)
        {
            return s;
        }

        log(string.Create(CultureInfo.InvariantCulture, $"The setting \"{key}\" is not a number of seconds from 0 to 60, so its default is used"));
        return fallback;
    }
}
