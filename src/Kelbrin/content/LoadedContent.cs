/*
 * Carries loaded content over from the loading step to a running world. The constructor only
 * stores references, so GameContent.Load can build the object without a world. Install then
 * registers fonts, sprites, templates, sounds, tables and texts with the world it is given. Sounds
 * are the exception to the stored content: their store is made during Install.
 */
using Kelbrin.Content.Sound;
using Kelbrin.Platform.Audio;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.Resources.Art;
using Kelbrin.Platform.UI;

namespace Kelbrin.Content;

/// <summary>What <see cref="GameContent.Load"/> read, to be put into a world on the world's thread.</summary>
public sealed class LoadedContent
{
    private readonly FontLibrary _fonts;
    private readonly SpriteStore _sprites;
    /// <summary>
    /// These pages and the sprite store come from the same atlas in GameContent.Load; keep them
    /// paired, because sprites are drawn from these pages.
    /// </summary>
    private readonly IReadOnlyList<AtlasPage> _pages;
    private readonly Tables.TableStore _tables;
    private readonly State.LanguageTableStore _texts;

    internal LoadedContent(FontLibrary fonts, SpriteStore sprites, IReadOnlyList<AtlasPage> pages, Tables.TableStore tables,
        State.LanguageTableStore texts)
    {
        _fonts = fonts;
        _sprites = sprites;
        _pages = pages;
        _tables = tables;
        _texts = texts;
    }

    public void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _fonts.Install(world);

        // A frame waits only for the atlas pages it draws from.
        world.AddResourceProvider(_sprites);
        world.GetSystem<RenderSystem>().TexturePages = _pages;

        Templates.EffectTemplates.Register(world.Templates);
        Templates.FlowTemplates.Register(world.Templates);
        Templates.ShotTemplates.Register(world.Templates);
        Templates.DinoTemplates.Register(world.Templates);
        Templates.TargetTemplates.Register(world.Templates);
        Templates.DefenceTemplates.Register(world.Templates);
        Templates.PickupTemplates.Register(world.Templates);
        Templates.FairyTemplates.Register(world.Templates);
        Templates.NestTemplates.Register(world.Templates);
        Templates.BossTemplates.Register(world.Templates);
        Templates.TeamBattleTemplates.Register(world.Templates);
        // Made anew on each call, while the other stores are shared if the same content is
        // installed into a second world.
        world.AddResourceProvider(new AudioClipStore(SoundLibrary.Clips));
        world.AddResourceProvider(_tables);

        // The translation table, answered at "Texts/translations".
        world.AddResourceProvider(_texts);
    }
}
