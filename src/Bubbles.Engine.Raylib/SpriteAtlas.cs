using System.Numerics;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using RTexture = Raylib_cs.Texture2D;

namespace Bubbles.Engine.Raylib;

/// <summary>
/// Shared GL textures that small sprites are packed into as they are first drawn, so a screen full of them
/// (a board's bubbles, rings and marks, the HUD's icons) draws from one texture in one GL call instead of
/// switching textures for each. Each sprite sits in a border of copies of its own edge pixels, so filtering at
/// its edge never reaches a neighbour. Pages are filled bottom-left first (skyline). A page costs its whole
/// size in memory at once (4 MB), so pages stay small: a session's sprites fill two or three.
/// </summary>
internal sealed unsafe class SpriteAtlas : IDisposable
{
    public const int PageSize = 1024;
    public const int Padding = 2;
    private readonly List<Page> _pages = [];

    /// <summary>Whether a sprite of this size is packed: large pictures (backgrounds, wheels) keep their own texture.</summary>
    public static bool Takes(int width, int height) =>
        width + 2 * Padding <= PageSize && height + 2 * Padding <= PageSize && Math.Max(width, height) <= 800 && width * height <= 160_000;

    public int PageCount => _pages.Count;

    public uint FirstPage => _pages.Count > 0 ? _pages[0].Texture.Id : 0;

    /// <summary>Makes the first page ahead of the first sprite (making one costs several milliseconds).</summary>
    public void Reserve()
    {
        if (_pages.Count == 0) _pages.Add(new Page());
    }

    /// <summary>
    /// Copies RGBA pixels (rows top-down) into a page; gives the page's texture and the sprite's place as
    /// (u, v, width, height) in texture coordinates.
    /// </summary>
    public (uint Texture, Vector4 Uv) Add(byte* rgba, int width, int height)
    {
        var w = width + 2 * Padding;
        var h = height + 2 * Padding;
        Page? page = null;
        var at = (X: 0, Y: 0);
        foreach (var p in _pages)
            if (p.TryPlace(w, h, out at)) { page = p; break; }
        if (page is null)
        {
            page = new Page();
            _pages.Add(page);
            if (!page.TryPlace(w, h, out at)) throw new ArgumentException($"a {width}x{height} sprite does not fit a page");
        }
        // Native staging, freed at once: sprites up to 160,000 pixels would otherwise each leave a large-object
        // array behind that stays committed until a full collection.
        var padded = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)w * (nuint)h * 4);
        try
        {
            for (var y = 0; y < h; y++)
            {
                var sy = Math.Clamp(y - Padding, 0, height - 1);
                for (var x = 0; x < w; x++)
                {
                    var sx = Math.Clamp(x - Padding, 0, width - 1);
                    var s = (sy * width + sx) * 4;
                    var d = (y * w + x) * 4;
                    padded[d] = rgba[s]; padded[d + 1] = rgba[s + 1]; padded[d + 2] = rgba[s + 2]; padded[d + 3] = rgba[s + 3];
                }
            }
            RL.UpdateTextureRec(page.Texture, new Raylib_cs.Rectangle(at.X, at.Y, w, h), padded);
        }
        finally
        {
            System.Runtime.InteropServices.NativeMemory.Free(padded);
        }
        const float texel = 1f / PageSize;
        return (page.Texture.Id, new Vector4((at.X + Padding) * texel, (at.Y + Padding) * texel, width * texel, height * texel));
    }

    public void Dispose()
    {
        foreach (var p in _pages) RL.UnloadTexture(p.Texture);
        _pages.Clear();
    }

    private sealed class Page
    {
        private readonly SkylinePacker _packer = new(PageSize);

        public Page()
        {
            var id = Rlgl.LoadTexture(null, PageSize, PageSize, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, 1);
            Texture = new RTexture { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
            RL.SetTextureFilter(Texture, Raylib_cs.TextureFilter.Bilinear);
            RL.SetTextureWrap(Texture, Raylib_cs.TextureWrap.Clamp);
        }

        public RTexture Texture { get; }

        public bool TryPlace(int w, int h, out (int X, int Y) at) => _packer.TryPlace(w, h, out at);
    }
}
