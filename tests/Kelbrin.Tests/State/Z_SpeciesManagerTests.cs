/*
 * Checks where Z_SpeciesManager puts each sprite when it loads its icon sheets. Full makes a
 * complete set of generated sheets, a test then lengthens or removes some, and World registers the
 * set and boots, at which point the manager fills its arrays. Sprites are compared by reference,
 * so a match proves both the sheet and the index within it.
 */
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.Resources.Art;
using Kelbrin.State;
using Kelbrin.Tests.Collection;

namespace Kelbrin.Tests.State;

/// <summary>
/// The icon catalogue filled from small in-memory sheets: each sheet at its fixed offset, a longer sheet spilling into
/// the next block until that sheet overwrites it, a missing sheet logged and left empty, and a last sheet too long
/// for its array kept to what fits.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class Z_SpeciesManagerTests
{
    private static Z_SpeciesManager M => Z_SpeciesManager.instance!;

    private sealed class Sheets : IResourceProvider
    {
        public Dictionary<string, Sprite[]> All { get; } = new(StringComparer.Ordinal);

        /// <summary>
        /// Adding a path again replaces its sheet, which is how tests lengthen one after Full.
        /// </summary>
        public void Add(string path, int count) =>
            All[path] = Enumerable.Range(0, count)
                .Select(i => new Sprite($"{path}#{i}", 0, new PixelRect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 100f)).ToArray();

        public object? Load(string path, Type type) => null;

        /// <summary>
        /// An unknown folder or another resource type gives an empty sequence, and the manager
        /// treats that as a missing sheet.
        /// </summary>
        public IEnumerable<(string Name, object Resource)> LoadAll(string folder, Type type) =>
            All.TryGetValue(folder, out var s) && type == typeof(Sprite) ? s.Select(x => (x.name, (object)x)) : [];
    }

    /// <summary>
    /// Eight sheets of 25 fill each array of 200, the egg sheets give 36 + 1 = 37, and the type
    /// sheet gives 9, so nothing is missing or left over.
    /// </summary>
    private static Sheets Full()
    {
        var s = new Sheets();
        foreach (var stem in new[] { "Icon/BookIcon/bookopen", "Icon/BookIcon/bookclosed", "Icon/DinoFace_Icon/DinoFace" })
        {
            for (var k = 0; k < 8; k++)
            {
                s.Add(stem + k, 25);
            }
        }

        s.Add("Icon/EggIcon/nestEggs0", 36);
        s.Add("Icon/EggIcon/nestEggs1", 1);
        s.Add("Icon/TypeIcon/TypeIcon", 9);
        return s;
    }

    /// <summary>
    /// Changes to the sheets must be made before this call, because the manager loads them during
    /// Boot.
    /// </summary>
    private static StoreWorld World(Sheets sheets)
    {
        var w = new StoreWorld(static () => new GameObject("Species").AddComponent<Z_SpeciesManager>());
        w.Host.World.AddResourceProvider(sheets);
        return w.Boot();
    }

    [Fact]
    public void Each_sheet_fills_its_block_in_sheet_order()
    {
        var s = Full();
        using var w = World(s);

        Assert.Equal((200, 37), (M.currentDinoNumber, M.currentEggNumber));
        Assert.Equal((200, 200, 200, 37, 9), (M.BookIcon_open.Length, M.BookIcon_closed.Length, M.DinoFaceIcon.Length,
            M.EggSprites.Length, M.TypeIconSprite.Length));
        // For n = 60 the sprite must be number 10 of sheet 2, since 60 / 25 = 2 and 60 % 25 = 10.
        for (var n = 0; n < 200; n++)
        {
            Assert.Same(s.All["Icon/BookIcon/bookopen" + (n / 25)][n % 25], M.BookIcon_open[n]);
            Assert.Same(s.All["Icon/BookIcon/bookclosed" + (n / 25)][n % 25], M.BookIcon_closed[n]);
            Assert.Same(s.All["Icon/DinoFace_Icon/DinoFace" + (n / 25)][n % 25], M.DinoFaceIcon[n]);
        }

        Assert.Equal(s.All["Icon/EggIcon/nestEggs0"], M.EggSprites[..36]);
        Assert.Same(s.All["Icon/EggIcon/nestEggs1"][0], M.EggSprites[36]);
        Assert.Equal(s.All["Icon/TypeIcon/TypeIcon"], M.TypeIconSprite);
        // The messages for a missing sheet and for one that is too long both start this way, so
        // one check rules out both.
        Assert.DoesNotContain(w.Host.Log.Lines, l => l.StartsWith("Icon sheet", StringComparison.Ordinal));
    }

    [Fact]
    public void A_longer_sheet_spills_into_the_next_block_which_the_next_sheet_overwrites()
    {
        var s = Full();
        // Starting at 0, 27 sprites reach indexes 25 and 26, which bookopen1 then overwrites
        // because it is placed later.
        s.Add("Icon/BookIcon/bookopen0", 27);
        // This sheet starts at 50, so its 26th sprite lands at 75. With sheet 3 removed below,
        // nothing overwrites it, and 76 to 99 stay null.
        s.Add("Icon/BookIcon/bookclosed2", 26);
        s.All.Remove("Icon/BookIcon/bookclosed3");
        using var w = World(s);

        Assert.Same(s.All["Icon/BookIcon/bookopen1"][0], M.BookIcon_open[25]);
        Assert.Same(s.All["Icon/BookIcon/bookopen1"][1], M.BookIcon_open[26]);
        Assert.Same(s.All["Icon/BookIcon/bookclosed2"][25], M.BookIcon_closed[75]);
        Assert.All(M.BookIcon_closed[76..100], Assert.Null);
    }

    [Fact]
    public void A_missing_sheet_is_logged_and_leaves_its_block_empty()
    {
        var s = Full();
        s.All.Remove("Icon/DinoFace_Icon/DinoFace3");
        s.All.Remove("Icon/TypeIcon/TypeIcon");
        using var w = World(s);

        Assert.True(w.Host.Log.Contains("Icon sheet missing: Icon/DinoFace_Icon/DinoFace3"));
        Assert.True(w.Host.Log.Contains("Icon sheet missing: Icon/TypeIcon/TypeIcon"));
        // Sheet 3 owns 75 to 99. Its neighbours at 74 and 100 must still be filled, because
        // offsets are fixed and later sheets do not move up into the gap.
        Assert.All(M.DinoFaceIcon[75..100], Assert.Null);
        Assert.NotNull(M.DinoFaceIcon[74]);
        Assert.NotNull(M.DinoFaceIcon[100]);
        Assert.All(M.TypeIconSprite, Assert.Null);
    }

    [Fact]
    public void A_last_sheet_too_long_for_its_array_keeps_what_fits_and_says_so()
    {
        var s = Full();
        // The last block starts at 175 in an array of 200, so 25 of these 30 sprites fit and the
        // other five are dropped. The second egg sheet starts at 36 in an array of 37, so one of
        // its two fits.
        s.Add("Icon/BookIcon/bookopen7", 30);
        s.Add("Icon/EggIcon/nestEggs1", 2);
        using var w = World(s);

        Assert.Same(s.All["Icon/BookIcon/bookopen7"][24], M.BookIcon_open[199]);
        Assert.Same(s.All["Icon/EggIcon/nestEggs1"][0], M.EggSprites[36]);
        Assert.True(w.Host.Log.Contains("Icon sheet Icon/BookIcon/bookopen7 holds 30 sprites; only 25 fit from index 175."));
        Assert.True(w.Host.Log.Contains("Icon sheet Icon/EggIcon/nestEggs1 holds 2 sprites; only 1 fit from index 36."));
    }
}
