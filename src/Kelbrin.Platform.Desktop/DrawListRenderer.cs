using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources.Art;
using FontFile = Kelbrin.Platform.UI.FontFile;
using Font = Raylib_cs.Font;
using Raylib_cs;
using EngineColor = Kelbrin.Platform.Core.Color;

namespace Kelbrin.Platform.Desktop;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> into the current render target, in list order (the list is already sorted
/// and grouped by texture): quads from the atlas pages, meshes, text runs glyph by glyph at the positions the engine's
/// own layout gave (so Thai marks land where the layout put them), and clip rectangles. Called by the desktop host
/// inside the render phase, between BeginTextureMode and EndTextureMode; it uploads atlas pages when a frame first
/// draws from them or the background has drawn them, and loads fonts the first time it sees them. All drawing of game
/// content lives here.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    /// <summary>Glyphs are rasterised once at this size and scaled; large enough for titles to stay crisp.</summary>
    private const int FontBaseSize = 112;

    private readonly Dictionary<int, Texture2D> _pages = new();
    private readonly Dictionary<int, LoadedFont> _fonts = new();
    private readonly Dictionary<int, Task<FontRaster>> _preparing = new();
    private IReadOnlyList<AtlasPage>? _uploadedFrom;
    private bool _allUploaded;

    private readonly record struct LoadedFont(Font Font, float AscentPerEm, float HeightPerEm);

    /// <summary>Starts rasterising the glyphs of <paramref name="files"/> on other threads (the CPU part of loading a
    /// font), so that the frame that first draws a text only uploads its atlas. Call on the window's thread.</summary>
    public void PrepareFonts(IReadOnlyList<FontFile> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        foreach (var file in files)
        {
            if (!_fonts.ContainsKey(file.Id) && !_preparing.ContainsKey(file.Id))
            {
                var (path, metrics) = (file.Path, file.Metrics);
                _preparing[file.Id] = Task.Run(() => FontRaster.Rasterise(path, metrics, FontBaseSize));
            }
        }
    }

    /// <summary>Clears the target to the list's background and draws its commands; with no list, clears to black.</summary>
    public void Draw(RenderSystem? render)
    {
        if (render is null)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }

        var list = render.DrawList;
        UploadPages(render.TexturePages, list);
        Raylib.ClearBackground(ToRaylib(list.Background));
        var clipping = false;
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawCommandKind.Quad:
                    DrawQuad(c);
                    break;
                case DrawCommandKind.Mesh:
                    DrawMesh(c, list.VerticesOf(c));
                    break;
                case DrawCommandKind.Text:
                    DrawText(list.RunOf(c), render.FontFiles);
                    break;
                case DrawCommandKind.ClipBegin:
                    if (clipping)
                    {
                        Raylib.EndScissorMode();
                    }

                    var d = c.Destination;
                    Raylib.BeginScissorMode((int)MathF.Floor(d.x), (int)MathF.Floor(d.y), (int)MathF.Ceiling(d.width), (int)MathF.Ceiling(d.height));
                    clipping = true;
                    break;
                case DrawCommandKind.ClipEnd:
                    if (clipping)
                    {
                        Raylib.EndScissorMode();
                        clipping = false;
                    }

                    break;
            }
        }

        if (clipping)
        {
            Raylib.EndScissorMode();
        }
    }

    // A page the frame draws from is waited for (the atlas may still be drawing it) and uploaded. Other pages go up
    // one a frame once the background has them, and not in a frame that already uploaded some, so that no single
    // frame (the first least of all) pays for uploading the whole atlas.
    private void UploadPages(IReadOnlyList<AtlasPage> pages, DrawList list)
    {
        if (!ReferenceEquals(pages, _uploadedFrom))
        {
            _uploadedFrom = pages;
            _allUploaded = false;
        }

        if (_allUploaded)
        {
            return;
        }

        var used = PagesUsed(list);
        var uploaded = 0;
        foreach (var page in pages)
        {
            if (used.Contains(page.Id) && !_pages.ContainsKey(page.Id) && page.Pixels is { } pixels)
            {
                Upload(page, pixels);
                uploaded++;
            }
        }

        var all = true;
        foreach (var page in pages)
        {
            if (_pages.ContainsKey(page.Id) || (page.IsReady && page.Pixels is null))
            {
                continue;
            }

            if (uploaded == 0 && page.IsReady)
            {
                Upload(page, page.Pixels!);
                uploaded++;
                continue;
            }

            all = false;
        }

        _allUploaded = all;
    }

    private static HashSet<int> PagesUsed(DrawList list)
    {
        var used = new HashSet<int>();
        foreach (ref readonly var c in list.Commands)
        {
            if (c.Kind is DrawCommandKind.Quad or DrawCommandKind.Mesh && c.Page >= 0)
            {
                used.Add(c.Page);
            }
        }

        return used;
    }

    private unsafe void Upload(AtlasPage page, byte[] pixels)
    {
        fixed (byte* p = pixels)
        {
            var image = new Image
            {
                Data = p,
                Width = page.Width,
                Height = page.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            _pages[page.Id] = texture;
        }
    }

    private void DrawQuad(in DrawCommand c)
    {
        var d = c.Destination;
        var pivot = c.Pivot;
        var dest = new Rectangle(pivot.x, pivot.y, d.width, d.height);
        var origin = new System.Numerics.Vector2(pivot.x - d.x, pivot.y - d.y);
        var tint = ToRaylib(c.Color);
        if (c.Page < 0 || !_pages.TryGetValue(c.Page, out var texture))
        {
            if (c.Page < 0)
            {
                Raylib.DrawRectanglePro(dest, origin, c.Rotation, tint);
            }

            return;
        }

        var s = c.Source;
        var source = new Rectangle(s.x, s.y, c.FlipX ? -s.width : s.width, c.FlipY ? -s.height : s.height);
        Raylib.DrawTexturePro(texture, source, dest, origin, c.Rotation, tint);
    }

    private void DrawMesh(in DrawCommand c, ReadOnlySpan<DrawVertex> vertices)
    {
        var tint = ToRaylib(c.Color);
        float w = 1f, h = 1f;
        if (c.Page >= 0 && _pages.TryGetValue(c.Page, out var texture))
        {
            Rlgl.SetTexture(texture.Id);
            w = texture.Width;
            h = texture.Height;
        }
        else
        {
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        }

        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        foreach (var v in vertices)
        {
            Rlgl.TexCoord2f(c.Page >= 0 ? v.Uv.x / w : 0f, c.Page >= 0 ? v.Uv.y / h : 0f);
            Rlgl.Vertex2f(v.Position.x, v.Position.y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawText(in TextRun run, IReadOnlyList<FontFile> files)
    {
        if (!TryFont(run.FontId, files, out var font))
        {
            return;
        }

        if (run.HasShadow)
        {
            DrawGlyphs(run, font, run.ShadowOffset.x, run.ShadowOffset.y, run.ShadowColor);
        }

        if (run.HasOutline)
        {
            var o = run.OutlineDistance;
            DrawGlyphs(run, font, o.x, o.y, run.OutlineColor);
            DrawGlyphs(run, font, -o.x, o.y, run.OutlineColor);
            DrawGlyphs(run, font, o.x, -o.y, run.OutlineColor);
            DrawGlyphs(run, font, -o.x, -o.y, run.OutlineColor);
        }

        DrawGlyphs(run, font, 0f, 0f, null);
    }

    private static void DrawGlyphs(in TextRun run, in LoadedFont font, float dx, float dy, EngineColor? overrideColor)
    {
        foreach (var g in run.Layout.Glyphs)
        {
            if (!g.HasGlyph)
            {
                continue;
            }

            var size = g.Size * run.ScaleY;
            var x = run.Origin.x + (g.X * run.ScaleX) + dx;
            var baseline = run.Origin.y + (g.Y * run.ScaleY) + dy;
            var colour = overrideColor ?? g.Color;
            colour.a *= run.Color.a;
            Raylib.DrawTextCodepoint(
                font.Font,
                g.Codepoint,
                new System.Numerics.Vector2(x, baseline - (font.AscentPerEm * size)),
                font.HeightPerEm * size,
                ToRaylib(colour));
        }
    }

    private bool TryFont(int id, IReadOnlyList<FontFile> files, out LoadedFont font)
    {
        if (_fonts.TryGetValue(id, out font))
        {
            return true;
        }

        FontFile? file = null;
        foreach (var f in files)
        {
            if (f.Id == id)
            {
                file = f;
                break;
            }
        }

        if (file is null)
        {
            return false;
        }

        var loaded = _preparing.Remove(id, out var prepared)
            ? prepared.GetAwaiter().GetResult().Upload()
            : FontRaster.Rasterise(file.Path, file.Metrics, FontBaseSize).Upload();

        Raylib.SetTextureFilter(loaded.Texture, TextureFilter.Bilinear);
        var m = file.Metrics;
        float em = m.UnitsPerEm;
        font = new LoadedFont(loaded, m.Ascender / em, (m.Ascender - m.Descender) / em);
        _fonts[id] = font;
        return true;
    }

    /// <summary>A colour with channels 0 … 1 as 8-bit channels (clamped, rounded).</summary>
    public static Color ToRaylib(EngineColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    private static byte ToByte(float channel) =>
        float.IsNaN(channel) ? (byte)0 : (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    public void Dispose()
    {
        foreach (var t in _pages.Values)
        {
            Raylib.UnloadTexture(t);
        }

        foreach (var f in _fonts.Values)
        {
            FontRaster.Unload(f.Font);
        }

        // Rasters never drawn with are freed too; their threads are done in milliseconds.
        foreach (var p in _preparing.Values)
        {
            p.GetAwaiter().GetResult().Free();
        }

        _pages.Clear();
        _fonts.Clear();
        _preparing.Clear();
    }
}
