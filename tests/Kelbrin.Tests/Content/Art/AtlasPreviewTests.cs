/*
 * Builds the sample atlas, checks that it fits one page and encodes to PNG, and writes the pages
 * to disk only when an environment variable names a target.
 */
using Kelbrin.Content.Art;
using Kelbrin.Platform.Resources.Art;

namespace Kelbrin.Tests.Content.Art;

public class AtlasPreviewTests
{
    /// <summary>Set KELBRIN_ART_PREVIEW to a file path (e.g. /tmp/atlas.png) to get the sample atlas as a picture.</summary>
    [Fact]
    public void The_sample_atlas_draws_onto_one_page_and_encodes_as_png()
    {
        var registry = new ArtRegistry();
        SampleArt.Register(registry);
        var atlas = AtlasBuilder.Build(registry);

        Assert.Single(atlas.Pages);
        var png = AtlasPreview.Encode(atlas.Pages[0]);
        // The first four bytes of the PNG signature; this proves the format, not the picture.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);

        var target = Environment.GetEnvironmentVariable("KELBRIN_ART_PREVIEW");
        if (!string.IsNullOrEmpty(target))
        {
            Assert.All(AtlasPreview.Write(atlas, target), f => Assert.True(File.Exists(f)));
        }
    }
}
