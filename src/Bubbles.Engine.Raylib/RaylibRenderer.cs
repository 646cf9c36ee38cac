using System.Numerics;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Text;
using Bubbles.Engine.UI;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Bubbles.Engine.Raylib;

/// <summary>
/// Paints a world's draw list: reference space (750 x 1334 canvas units, y up) letterboxed into the window,
/// render-texture canvases first into their textures. Quads go straight to the GL batch with their four
/// colours; glyphs come from atlases of the characters in use; clip rectangles become scissor boxes.
/// </summary>
public sealed unsafe class RaylibRenderer : IDisposable
{
    private readonly TextureCache _textures = new();
    private readonly GlyphAtlases _glyphs = new();
    private const int NoScissor = int.MinValue;
    private static readonly Raylib_cs.Color Backdrop = new(18, 22, 40, 255);
    private int _clipActive = NoScissor;
    // The canvas area in pixels (left, top, right, bottom) and whether drawing is held inside it.
    private Vector4 _frame = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);
    private bool _framed;
    private float _scale;
    private float _cx;
    private float _cy;
    private int _targetHeight;
    private uint _lastTexture = uint.MaxValue;

    /// <summary>How often the last painted list switched textures (each switch is one more GL draw call).</summary>
    public int TextureChanges { get; private set; }

    /// <summary>Draws the list into the window of the given size in pixels.</summary>
    public void Render(DrawList list, int width, int height)
    {
        Rlgl.DisableBackfaceCulling();
        TextureChanges = 0;
        _lastTexture = uint.MaxValue;
        var batches = list.Batches;
        var commands = list.Commands;
        PrepareGlyphs(list, width, height);
        // Off-screen canvases first, each into its own texture.
        RenderTexture? current = null;
        foreach (var b in batches)
        {
            if (b.Target is null || b.Target.IsReleased) continue;
            if (b.Target != current)
            {
                if (current is not null) RL.EndTextureMode();
                current = b.Target;
                RL.BeginTextureMode(_textures.Target(current));
                if (current.ClearEveryFrame) RL.ClearBackground(Raylib_cs.Color.Blank);
                SetView(current.Width, current.Height, texels: true);
            }
            DrawBatch(list, commands, b);
        }
        if (current is not null) { EndClip(); RL.EndTextureMode(); }

        SetView(width, height);
        // The bars around the letterboxed canvas stay black; the canvas itself starts from the backdrop, unless
        // an opaque background hides all of it (filling the window twice costs a software renderer dearly).
        var backdrop = ((int)MathF.Floor(_frame.X), (int)MathF.Floor(_frame.Y), (int)MathF.Ceiling(_frame.Z - _frame.X), (int)MathF.Ceiling(_frame.W - _frame.Y));
        if (!FirstHides(batches, commands, backdrop)) RL.DrawRectangle(backdrop.Item1, backdrop.Item2, backdrop.Item3, backdrop.Item4, Backdrop);
        foreach (var b in batches)
            if (b.Target is null) DrawBatch(list, commands, b);
        EndClip();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Makes the GL objects any frame needs before the first one is painted, and uploads the pictures named
    /// ahead; on the window's thread, and it may run while <see cref="Prefetch"/> runs on another.
    /// </summary>
    public void PrepareGpu()
    {
        _textures.Reserve();
        _textures.UploadFilesAhead();
        // The driver makes its code for a texture format on the first draw that samples it: draw one clear
        // quad from each kind (sprites, glyphs) into the back buffer now; the first frame clears it.
        var glyphLike = Rlgl.LoadTexture(null, 1, 1, Raylib_cs.PixelFormat.UncompressedGrayAlpha, 1);
        RL.SetTextureFilter(new Raylib_cs.Texture2D { Id = glyphLike, Width = 1, Height = 1, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedGrayAlpha }, Raylib_cs.TextureFilter.Bilinear);
        foreach (var id in new[] { _textures.FirstPage, glyphLike, Rlgl.GetTextureIdDefault() })
        {
            Rlgl.SetTexture(id);
            Rlgl.Begin((int)Raylib_cs.DrawMode.Quads);
            Rlgl.Color4ub(0, 0, 0, 0);
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(0, 0);
            Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(0, 8);
            Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(8, 8);
            Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(8, 0);
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.SetTexture(0);
        Rlgl.UnloadTexture(glyphLike);
    }

    /// <summary>Starts decoding these picture files before anything asks for them (see <see cref="TextureCache.DecodeFilesAhead"/>).</summary>
    internal void DecodeFilesAhead(IReadOnlyList<string> files) => _textures.DecodeFilesAhead(files);

    /// <summary>The picture files drawn so far, from the start; frees what was decoded ahead and not drawn.</summary>
    internal IReadOnlyList<string> EndNotingFiles() => _textures.EndNotingFiles();

    /// <summary>
    /// Decodes the sprites and rasterises the glyphs a list draws, side by side and without touching GL, so
    /// painting it (into a window of this size) only uploads them. Runs on any thread while nothing paints.
    /// </summary>
    public void Prefetch(DrawList list, int width, int height)
    {
        var sprites = list.Commands.ToArray();
        var decoding = Task.Run(() => _textures.DecodeAhead(sprites));
        NoteGlyphs(list, width, height);
        _glyphs.RasteriseAhead();
        decoding.GetAwaiter().GetResult();
    }

    /// <summary>Adds characters met for the first time to their atlases before drawing, so new text shows at once.</summary>
    private void PrepareGlyphs(DrawList list, int width, int height)
    {
        NoteGlyphs(list, width, height);
        _glyphs.RebuildStale();
    }

    private void NoteGlyphs(DrawList list, int width, int height)
    {
        var commands = list.Commands;
        foreach (var b in list.Batches)
        {
            var target = b.Target;
            SetView(target?.Width ?? width, target?.Height ?? height, texels: target is not null);
            for (var i = b.Start; i < b.Start + b.Count; i++)
            {
                ref readonly var c = ref commands[i];
                if (c.Kind != DrawCommandKind.Glyph || c.Texture is not FontFace face || c.Codepoint <= 32) continue;
                var emPixels = c.FontSize * c.P1.Length() * _scale;
                if (emPixels < 1f) continue;
                var glyph = GlyphOf(c, face);
                if (glyph >= 0) _glyphs.TryGlyph(_glyphs.Get(face, GlyphAtlases.StepFor(emPixels)), glyph, out _);
            }
        }
    }

    /// <summary>
    /// Whether the window's first command is a plain, unclipped, fully opaque picture that covers every pixel
    /// of the rectangle (x, y, width, height; a screen's background), so nothing drawn there before it shows.
    /// </summary>
    private bool FirstHides(ReadOnlySpan<DrawBatch> batches, ReadOnlySpan<DrawCommand> commands, (int X, int Y, int W, int H) r)
    {
        foreach (var b in batches)
        {
            if (b.Target is not null) continue;
            if (b.Count == 0) continue;
            ref readonly var c = ref commands[b.Start];
            if (c.Kind != DrawCommandKind.Quad || c.Clip >= 0 || c.Greyscale || c.Material is not null) return false;
            if (c.Texture is not Sprite { Texture: null } s || !_textures.IsOpaque(s)) return false;
            if (c.C0.A < 1f || c.C1.A < 1f || c.C2.A < 1f || c.C3.A < 1f) return false;
            // Axis-aligned: bottom-left, top-left, top-right, bottom-right.
            Vector2 bl = Px(c.P0), tl = Px(c.P1), tr = Px(c.P2), br = Px(c.P3);
            const float e = 1e-3f;
            if (MathF.Abs(bl.X - tl.X) > e || MathF.Abs(tr.X - br.X) > e || MathF.Abs(bl.Y - br.Y) > e || MathF.Abs(tl.Y - tr.Y) > e) return false;
            // A pixel is drawn when its centre is inside: every centre of the rectangle must be.
            return MathF.Min(bl.X, tr.X) < r.X + 0.5f - e && MathF.Max(bl.X, tr.X) > r.X + r.W - 0.5f + e
                && MathF.Min(bl.Y, tr.Y) < r.Y + 0.5f - e && MathF.Max(bl.Y, tr.Y) > r.Y + r.H - 0.5f + e;
        }
        return false;
    }

    /// <summary>The window letterboxes the reference space; a render texture maps one canvas unit to one texel.</summary>
    private void SetView(int width, int height, bool texels = false)
    {
        _scale = texels ? 1f : MathF.Min(width / Canvas.ReferenceResolution.X, height / Canvas.ReferenceResolution.Y);
        _cx = width * 0.5f;
        _cy = height * 0.5f;
        _targetHeight = height;
        _framed = !texels;
        var half = Canvas.ReferenceResolution * (0.5f * _scale);
        _frame = texels
            ? new Vector4(0, 0, width, height)
            : new Vector4(_cx - half.X, _cy - half.Y, _cx + half.X, _cy + half.Y);
    }

    private Vector2 Px(Vector2 reference) => new(_cx + reference.X * _scale, _cy - reference.Y * _scale);

    private void DrawBatch(DrawList list, ReadOnlySpan<DrawCommand> commands, DrawBatch b)
    {
        for (var i = b.Start; i < b.Start + b.Count; i++)
        {
            ref readonly var c = ref commands[i];
            SetClip(list, c.Clip);
            if (c.Kind == DrawCommandKind.Glyph) DrawGlyph(c);
            else DrawQuad(c);
        }
    }

    private void SetClip(DrawList list, int clip)
    {
        if (clip == _clipActive) return;
        EndClip();
        // In the window everything stays inside the letterboxed canvas, clipped or not.
        float xMin = _frame.X, yMin = _frame.Y, xMax = _frame.Z, yMax = _frame.W;
        if (clip >= 0)
        {
            var r = list.Clips[clip];
            var tl = Px(new Vector2(r.XMin, r.YMax));
            var br = Px(new Vector2(r.XMax, r.YMin));
            xMin = MathF.Max(xMin, tl.X); yMin = MathF.Max(yMin, tl.Y);
            xMax = MathF.Min(xMax, br.X); yMax = MathF.Min(yMax, br.Y);
        }
        else if (!_framed)
        {
            return;
        }
        var x = (int)MathF.Floor(xMin);
        var y = (int)MathF.Floor(yMin);
        RL.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(xMax) - x), Math.Max(0, (int)MathF.Ceiling(yMax) - y));
        _clipActive = clip;
    }

    private void EndClip()
    {
        if (_clipActive == NoScissor) return;
        RL.EndScissorMode();
        _clipActive = NoScissor;
    }

    private void DrawQuad(in DrawCommand c)
    {
        uint id;
        var flip = false;
        var place = new Vector4(0, 0, 1, 1);
        if (c.Texture is null) id = Rlgl.GetTextureIdDefault();
        else if (!_textures.TryGet(c.Texture, c.Greyscale, out id, out flip, out place)) return;
        Rlgl.CheckRenderBatchLimit(4);
        UseTexture(id);
        Rlgl.Begin((int)Raylib_cs.DrawMode.Quads);
        // Top-left, bottom-left, bottom-right, top-right: raylib's own quad order.
        Vertex(c.P1, InPlace(c.Uv1, place, flip), c.C1);
        Vertex(c.P0, InPlace(c.Uv0, place, flip), c.C0);
        Vertex(c.P3, InPlace(c.Uv3, place, flip), c.C3);
        Vertex(c.P2, InPlace(c.Uv2, place, flip), c.C2);
        Rlgl.End();
    }

    /// <summary>A picture's texture coordinate in the GL texture that holds it (an atlas page, or upside down).</summary>
    private static Vector2 InPlace(Vector2 uv, Vector4 place, bool flipV) =>
        new(place.X + uv.X * place.Z, place.Y + (flipV ? 1f - uv.Y : uv.Y) * place.W);

    private void UseTexture(uint id)
    {
        if (id != _lastTexture) { TextureChanges++; _lastTexture = id; }
        Rlgl.SetTexture(id);
    }

    private void Vertex(Vector2 p, Vector2 uv, Color color)
    {
        var px = Px(p);
        Rlgl.Color4ub(color.RByte, color.GByte, color.BByte, color.AByte);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(px.X, px.Y);
    }

    /// <summary>The glyph a command draws: the shaped one, else the character's own; -1 when the face has none.</summary>
    private static int GlyphOf(in DrawCommand c, FontFace face) => c.Glyph > 0 ? c.Glyph : face.GlyphIndex(c.Codepoint);

    private void DrawGlyph(in DrawCommand c)
    {
        if (c.Texture is not FontFace face || c.Codepoint <= 32) return;
        var unitsPerLocal = c.P1.Length();
        var emPixels = c.FontSize * unitsPerLocal * _scale;
        if (emPixels < 1f) return;
        var step = GlyphAtlases.StepFor(emPixels);
        var atlas = _glyphs.Get(face, step);
        var glyph = GlyphOf(c, face);
        if (glyph < 0 || !_glyphs.TryGlyph(atlas, glyph, out var box)) return;
        // Local units per atlas pixel: the atlas is rasterised at step pixels per em.
        var u = c.FontSize / step;
        var tl = c.P0 + c.P1 * (box.Left * u) + c.P2 * (box.Top * u);
        var tr = tl + c.P1 * (box.Width * u);
        var bl = tl + c.P2 * (box.Height * u);
        var br = bl + c.P1 * (box.Width * u);
        var tw = (float)atlas.Texture.Width;
        var th = (float)atlas.Texture.Height;
        var u0 = box.X / tw;
        var v0 = box.Y / th;
        var u1 = (box.X + box.Width) / tw;
        var v1 = (box.Y + box.Height) / th;
        Rlgl.CheckRenderBatchLimit(4);
        UseTexture(atlas.Texture.Id);
        Rlgl.Begin((int)Raylib_cs.DrawMode.Quads);
        Vertex(tl, new Vector2(u0, v0), c.C1);
        Vertex(bl, new Vector2(u0, v1), c.C0);
        Vertex(br, new Vector2(u1, v1), c.C3);
        Vertex(tr, new Vector2(u1, v0), c.C2);
        Rlgl.End();
    }

    public void Dispose()
    {
        _textures.Dispose();
        _glyphs.Dispose();
    }
}
