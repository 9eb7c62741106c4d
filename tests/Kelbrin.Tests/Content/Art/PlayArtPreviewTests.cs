using Kelbrin.Content.Art;
using Kelbrin.Platform.Resources.Art;
using Xunit.Abstractions;

namespace Kelbrin.Tests.Content.Art;

public sealed class PlayArtPreviewTests(ITestOutputHelper output)
{
    /// <summary>Set KELBRIN_PLAY_ART_PREVIEW to a file path (e.g. /tmp/play.png) to get the play field's art as a
    /// picture; each atlas page becomes one file.</summary>
    [Fact]
    public void The_play_art_packs_onto_one_page_and_encodes_as_png()
    {
        var registry = new ArtRegistry();
        PlayArt.Register(registry);
        var atlas = AtlasBuilder.Build(registry);

        var bytes = atlas.Pages.Sum(p => (long)p.Width * p.Height * 4);
        output.WriteLine($"{atlas.Sprites.Count} sprites on {atlas.Pages.Count} page(s), {bytes / (1024.0 * 1024.0):F1} MiB");

        Assert.Single(atlas.Pages);
        var png = AtlasPreview.Encode(atlas.Pages[0]);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);

        var target = Environment.GetEnvironmentVariable("KELBRIN_PLAY_ART_PREVIEW");
        if (!string.IsNullOrEmpty(target))
        {
            Assert.All(AtlasPreview.Write(atlas, target), f => Assert.True(File.Exists(f)));
        }
    }
}
