/*
 * Uploads byte masks from PatternMasks to the GPU once, in the constructor, so the raylib window
 * must already be open. Create does each upload, For and the two properties hand out the results,
 * and Dispose unloads them, after which the handles are dead.
 */
using Raylib_cs;
using Stopline.Engine;

namespace Stopline.Desktop.Rendering;

/// <summary>The pattern masks as small repeating, mip-mapped grey textures, made once, with the surface grain and the
/// soft spot of the contact shadows.</summary>
internal sealed class PatternTextures : IDisposable
{
    private readonly Texture2D[] _textures;

    public PatternTextures()
    {
        var patterns = Enum.GetValues<SurfacePattern>();
        _textures = new Texture2D[patterns.Length];
        // The enum value is the array index, so the values must run from 0 without gaps.
        foreach (var p in patterns) _textures[(int)p] = Create(PatternMasks.Generate(p));
        Grain = Create(PatternMasks.Grain());
        SoftSpot = Create(PatternMasks.SoftSpot());
        // Replaces the repeat wrap set by Create, so opposite edges of the spot don't bleed into
        // each other.
        Raylib.SetTextureWrap(SoftSpot, TextureWrap.Clamp);
    }

    public Texture2D Grain { get; }

    public Texture2D SoftSpot { get; }

    public Texture2D For(SurfacePattern pattern) => _textures[(int)pattern];

    public void Dispose()
    {
        foreach (var t in _textures) Raylib.UnloadTexture(t);
        Raylib.UnloadTexture(Grain);
        Raylib.UnloadTexture(SoftSpot);
    }

    private static unsafe Texture2D Create(byte[] pixels)
    {
        // The buffer comes from raylib's allocator because UnloadImage frees it.
        var image = new Raylib_cs.Image
        {
            Width = PatternMasks.Size,
            Height = PatternMasks.Size,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayscale,
            Data = Raylib.New<byte>((uint)pixels.Length),
        };
        pixels.CopyTo(new Span<byte>(image.Data, pixels.Length));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Trilinear filtering blends between mip levels, so they are generated first.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
