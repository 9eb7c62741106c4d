using Kelbrin.Content.Art;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.Resources.Art;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content;

/// <summary>Puts the game's content into a world before its first frame: fonts by role, the sprite atlas drawn from
/// the art recipes, and the synthesised clips. Headless worlds skip the pixels (sizes and pivots only).</summary>
public static class GameContent
{
    /// <summary>Font roles of the game and the file each one uses (content/fonts/README.md explains the choice).</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> FontRoles { get; } =
    [
        new("KoreanFont", "KelbrinSans-Regular.ttf"),
        new("EnglishFont", "KelbrinSans-Regular.ttf"),
        new("SandolFont", "KelbrinSans-Regular.ttf"),
        new("Arial", "KelbrinSans-Regular.ttf"),
        new("ThaiFont", "KelbrinSans-Regular.ttf"),
        new("Japanese", "KelbrinSans-Regular.ttf"),
        new("BoldFont", "KelbrinSans-Bold.ttf"),
    ];

    /// <summary>A white square of one world unit, for plain coloured shapes.</summary>
    public const string WhiteSprite = "Art/white";

    /// <summary>The role of texts that name no font.</summary>
    public const string DefaultFontRole = "KoreanFont";

    /// <summary>The content folder beside the program (content files are copied to the output).</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Every sprite recipe of the game, by resource path.</summary>
    public static ArtRegistry CreateArt()
    {
        var art = new ArtRegistry();
        SampleArt.Register(art);
        EffectArt.Register(art);
        TrailerArt.Register(art);
        PanelArt.Register(art);
        EventArt.Register(art);
        RosterArt.Register(art);
        MenuIconArt.Register(art);
        PromoArt.Register(art);
        BattleHudArt.Register(art);
        CurrencyIconArt.Register(art);
        BossArt.Register(art);
        BookArt.Register(art);
        MapArt.Register(art);
        BattleArt.Register(art);
        TeamBattleArt.Register(art);
        PlayArt.Register(art);
        DefenceArt.Register(art);
        NestArt.Register(art);
        RuneArt.Register(art);
        ShopArt.Register(art);
        IconSheets.Register(art, Path.Combine(Folder, "tables"));
        DinoPlayArt.Register(art, Path.Combine(Folder, "tables"));
        art.Add(DinoPlayArt.ShadowPath, DinoPlayArt.ShadowRecipe());
        art.Add(WhiteSprite, new SpriteRecipe("white", 100, 100, c => c.Fill(ShapePath.Rect(0f, 0f, 100f, 100f), Color.white)));
        return art;
    }

    /// <param name="artCacheFolder">Where drawn atlas pages are kept between runs (<see cref="AtlasCache"/>); null
    /// draws every page. Only used when drawing pixels.</param>
    public static void Install(World world, bool drawPixels, string? artCacheFolder = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        Load(drawPixels, artCacheFolder, world.Services.Log).Install(world);
    }

    /// <summary>Reads and starts everything that needs no world — fonts, the art (whose pages then come in the
    /// background), the tables and the texts — so that a host can do it on another thread while its window opens.
    /// Touches no world and no engine state.</summary>
    /// <param name="drawRestAfter">When the art pages the start screen does not use may be drawn (a window passes its
    /// first frame); null draws them at once.</param>
    public static LoadedContent Load(bool drawPixels, string? artCacheFolder, ILogSink log, Task? drawRestAfter = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        var fonts = FontLibrary.Load(Path.Combine(Folder, "fonts"), FontRoles, DefaultFontRole);
        var art = CreateArt();
        var atlas = AtlasBuilder.Start(art, new AtlasOptions
        {
            DrawPixels = drawPixels,
            FirstPaths = Scenes.FirstScreen.Sprites,
            DrawRestAfter = drawRestAfter,
            Cache = drawPixels && artCacheFolder is not null ? new AtlasCache(artCacheFolder, log) : null,
        });
        return new LoadedContent(
            fonts,
            new SpriteStore(art, atlas),
            atlas.Pages,
            new Tables.TableStore(Path.Combine(Folder, "tables")),
            new State.LanguageTableStore(State.DinoLanguage.Load(Path.Combine(Folder, "texts", "translations.csv"))));
    }
}
