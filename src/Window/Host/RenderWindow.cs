using System.Numerics;
using Raylib_cs;

namespace Window;

/// <summary>An open raylib window and everything loaded for drawing the world into it.</summary>
internal sealed class RenderWindow : IDisposable
{
    private const int UiFontPixels = 40;
    private const int WorldFontPixels = 64;
    private static readonly Color NoCamera = new(24, 26, 32, 255);
    // The world reaches this close to the overlay's depths only within a few centimetres of the eye.
    private const float OverlayDepthShare = 0.05f;

    private readonly SceneSnapshot _scene = new();
    private readonly ShapeDrawer _shapes;
    private readonly TextPainter _uiFont;
    private readonly TextPainter _worldFont;
    private readonly UiDrawer _ui;
    private readonly WorldTextDrawer _worldTexts;

    private RenderWindow()
    {
        var codepoints = FontFiles.Codepoints();
        _uiFont = TextPainter.Load(FontFiles.DejaVuSans, UiFontPixels, codepoints);
        _worldFont = TextPainter.Load(FontFiles.DejaVuSans, WorldFontPixels, codepoints);
        _shapes = new ShapeDrawer();
        _ui = new UiDrawer(_uiFont);
        _worldTexts = new WorldTextDrawer(_worldFont);
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The surfaces' patterns, made when the window opened.</summary>
    public SurfaceTextures Surfaces => _shapes.Surfaces;

    /// <summary>The triangles of shapes and shadows drawn since the window opened.</summary>
    public long TrianglesDrawn => _shapes.Triangles.Count;

    /// <summary>Opens the window; the caller has checked that there is a display.</summary>
    public static RenderWindow Open(string title, int width, int height, bool uncapped)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No MSAA: under software GL it doubles the frame time of a busy store.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        // Esc belongs to the game (it frees the pointer), not to raylib's close.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(uncapped ? 0 : 60);
        return new RenderWindow();
    }

    public void Draw(Engine engine)
    {
        _scene.Collect(engine);
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        var camera = _scene.Camera;
        var background = camera is null ? NoCamera : RaylibSpace.Color(camera.Background);
        ScreenClear.To(background);
        if (camera is not null) DrawWorld(camera, background, width, height);
        _ui.Draw(_scene.Ui, engine.Input, PlayerSettings.Of(engine), new UiScale(width, height));
        Raylib.EndDrawing();
    }

    /// <summary>A frame that only clears and presents, with raylib's own clear: the floor of what a frame costs on this display.</summary>
    public static void DrawEmpty()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(NoCamera);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Saves what the window shows now as a PNG at <paramref name="path"/>, whole or not at all, the user's alone
    /// (0600, its folder 0700 when made) and never through a link, as every file the game writes.
    /// </summary>
    /// <exception cref="ScreenshotNotSavedException">The folder could not be made or the file not written.</exception>
    public static void SaveScreenshot(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        try
        {
            if (folder is not null) PrivateFile.CreateFolder(folder);
            PrivateFile.Replace(path, ScreenAsPng());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScreenshotNotSavedException(path, e.Message.TrimEnd('.'), e);
        }
    }

    private static unsafe byte[] ScreenAsPng()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            byte* png;
            // A UTF-8 literal ends in a zero byte, as raylib's file type is read.
            fixed (byte* type = ".png"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png is null) throw new IOException("the picture could not be encoded as a PNG");
            var bytes = new ReadOnlySpan<byte>(png, size).ToArray();
            Raylib.MemFree(png);
            return bytes;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        _shapes.Dispose();
        _uiFont.Dispose();
        _worldFont.Dispose();
        Raylib.CloseWindow();
    }

    private void DrawWorld(CameraView camera, Color background, int width, int height)
    {
        var frustum = new ViewFrustum(camera, width, height);
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(RaylibSpace.Camera(camera));
        _shapes.Draw(_scene.Shapes, _scene.Lights, _scene.Shadows, _scene.FloorLights, frustum, background);
        _worldTexts.Draw(_scene.Texts, camera, frustum);
        if (_scene.Overlay.Count > 0 || _scene.OverlayTexts.Count > 0) DrawOverlay(camera, frustum, background);
        Raylib.EndMode3D();
    }

    /// <summary>
    /// The overlay layer, its shapes and then its texts, drawn with their depths squeezed into the nearest sliver of the
    /// depth range: it still hides its own back faces, and the world, drawn before it and never that near, can no
    /// longer cover any of it.
    /// </summary>
    private void DrawOverlay(CameraView camera, in ViewFrustum frustum, Color background)
    {
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(InFront(projection));
        _shapes.Draw(_scene.Overlay, _scene.Lights, null, null, frustum, background);
        _worldTexts.Draw(_scene.OverlayTexts, camera, frustum);
        Rlgl.SetMatrixProjection(projection);
    }

    /// <summary>The projection with its depth mapped from [-1, 1] onto [-1, -1 + 2·<see cref="OverlayDepthShare"/>].</summary>
    private static Matrix4x4 InFront(Matrix4x4 projection)
    {
        // Depth is computed after the divide by w, so the clip-space z row becomes share·z − (1 − share)·w.
        // As raylib takes a matrix, its fields M31..M34 are that z row and M41..M44 the w row.
        var m = projection;
        var keep = OverlayDepthShare;
        var shift = 1 - OverlayDepthShare;
        m.M31 = keep * projection.M31 - shift * projection.M41;
        m.M32 = keep * projection.M32 - shift * projection.M42;
        m.M33 = keep * projection.M33 - shift * projection.M43;
        m.M34 = keep * projection.M34 - shift * projection.M44;
        return m;
    }
}
