using Kelbrin.Content.Art;
using Kelbrin.Platform.Resources.Art;
using Xunit.Abstractions;

namespace Kelbrin.Tests.Content.Art;

public sealed class ShellArtPreviewTests(ITestOutputHelper output)
{
    /// <summary>Set KELBRIN_SHELL_ART_PREVIEW to a file path (e.g. /tmp/shell.png) to get the shell's art as a
    /// picture; each atlas page becomes one file.</summary>
    [Fact]
    public void The_shell_art_packs_onto_few_pages_and_encodes_as_png()
    {
        var registry = new ArtRegistry();
        PanelArt.Register(registry);
        MenuIconArt.Register(registry);
        CurrencyIconArt.Register(registry);
        MapArt.Register(registry);
        var atlas = AtlasBuilder.Build(registry);

        var bytes = atlas.Pages.Sum(p => (long)p.Width * p.Height * 4);
        output.WriteLine($"{atlas.Sprites.Count} sprites on {atlas.Pages.Count} page(s), {bytes / (1024.0 * 1024.0):F1} MiB");

        // Backdrops and layers are drawn at half resolution precisely so the whole shell fits on one page.
        Assert.Single(atlas.Pages);
        var png = AtlasPreview.Encode(atlas.Pages[0]);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);

        var target = Environment.GetEnvironmentVariable("KELBRIN_SHELL_ART_PREVIEW");
        if (!string.IsNullOrEmpty(target))
        {
            Assert.All(AtlasPreview.Write(atlas, target), f => Assert.True(File.Exists(f)));
        }
    }
}
