using System.Diagnostics;
using Platform.Rendering;
using Raylib_cs;

namespace Window;

/// <summary>
/// How each surface is drawn. The patterns of the smaller surfaces are painted and uploaded once when the window
/// opens, mipmapped so that far ones stay calm instead of shimmering; the broad ones (walls, ceiling, floor) fill
/// most of the view and take none, or the floor's tiles worked out per pixel, which software GL does faster.
/// </summary>
internal sealed unsafe class SurfaceTextures : IDisposable
{
    /// <summary>The floor's tiles, in metres a side.</summary>
    public const float TileMetres = 0.4f;

    private readonly SurfaceLook[] _looks = new SurfaceLook[Enum.GetValues<Surface>().Length];
    private readonly Texture2D _white;

    public SurfaceTextures()
    {
        var watch = Stopwatch.StartNew();
        _white = Upload(PatternPainter.Flat());
        // Painted side by side, as each pattern is its own; uploaded one by one, as GL wants its own thread.
        var surfaces = Enum.GetValues<Surface>();
        var patterns = new SurfacePattern?[surfaces.Length];
        Parallel.For(0, surfaces.Length, i => patterns[i] = Pattern(surfaces[i]));
        foreach (var surface in surfaces)
            _looks[(int)surface] = patterns[(int)surface] is { } pattern ? Painted(pattern) : Unpainted(surface);
        MakeMilliseconds = watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>About how much texture memory the patterns take, mipmaps included.</summary>
    public long TextureBytes { get; private set; }
    /// <summary>How long painting and uploading them took.</summary>
    public double MakeMilliseconds { get; }

    public ref readonly SurfaceLook this[Surface surface] => ref _looks[(int)surface];

    public void Dispose()
    {
        Raylib.UnloadTexture(_white);
        foreach (var look in _looks)
            if (look.Texture.Id != _white.Id) Raylib.UnloadTexture(look.Texture);
    }

    private SurfaceLook Painted(SurfacePattern pattern)
    {
        // A full mip chain adds a third to the base level.
        TextureBytes += pattern.Pixels.Length * 4L / 3;
        return new SurfaceLook(PatternKind.Texture, Upload(pattern), pattern.RepeatMetres, 1f / MathF.Max(pattern.MeanBrightness(), 0.05f),
            pattern.Sheen, pattern.Shininess, Glow: false) { Wraps = pattern.Wraps };
    }

    private SurfaceLook Unpainted(Surface surface) => surface switch
    {
        // The tiles' mean brightness with their grout, so the floor keeps its colour as set.
        Surface.FloorTiles => new SurfaceLook(PatternKind.Tiles, _white, TileMetres, 1.06f, 0.16f, 40f, Glow: false),
        Surface.Paint => new SurfaceLook(PatternKind.None, _white, 1f, 1f, 0.03f, 8f, Glow: false),
        Surface.Glow => new SurfaceLook(PatternKind.None, _white, 1f, 1f, 0f, 1f, Glow: true),
        _ => new SurfaceLook(PatternKind.None, _white, 1f, 1f, 0.12f, 20f, Glow: false),
    };

    private static SurfacePattern? Pattern(Surface surface) => surface switch
    {
        Surface.Metal => PatternPainter.Metal(),
        Surface.Wood => PatternPainter.Wood(),
        Surface.FruitPeel => PatternPainter.FruitPeel(),
        Surface.PrintedLabel => PatternPainter.PrintedLabel(),
        Surface.Fabric => PatternPainter.Fabric(),
        _ => null,
    };

    private static Texture2D Upload(SurfacePattern pattern)
    {
        // The mip levels are made here and uploaded with the image. Made by GL (which draws them into the texture),
        // software GL stopped once a frame, at the first draw with such a texture, to finish all drawn before it.
        var chain = MipChain.Of(pattern.Pixels, pattern.Size, out var levels);
        Texture2D texture;
        fixed (byte* pixels = chain)
        {
            var image = new Image
            {
                Data = pixels,
                Width = pattern.Size,
                Height = pattern.Size,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (levels == 1) return texture;
        // The nearer mip level filtered: a blend of two levels (trilinear) costs software GL about a third more.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }
}
