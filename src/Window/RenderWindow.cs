using Platform;
using Platform.Rendering;
using Raylib_cs;

namespace Window;

/// <summary>An open raylib window and everything loaded for drawing the world into it.</summary>
internal sealed class RenderWindow : IDisposable
{
    private const int UiFontPixels = 40;
    private const int WorldFontPixels = 64;
    private static readonly Color NoCamera = new(24, 26, 32, 255);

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
        Raylib.ClearBackground(background);
        if (camera is not null) DrawWorld(camera, background, width, height);
        _ui.Draw(_scene.Ui, engine.Input, new UiScale(width, height));
        Raylib.EndDrawing();
    }

    /// <summary>Saves what the window shows now as a PNG at <paramref name="path"/>.</summary>
    /// <exception cref="ScreenshotNotSavedException">The folder could not be made or the file not written.</exception>
    public static void SaveScreenshot(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        try
        {
            if (folder is not null) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ScreenshotNotSavedException(path, e.Message.TrimEnd('.'), e);
        }
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved) throw new ScreenshotNotSavedException(path, "the file could not be written");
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
        _shapes.Draw(_scene.Shapes, frustum, background);
        _worldTexts.Draw(_scene.Texts, camera, frustum);
        Raylib.EndMode3D();
    }
}
