using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Window;

/// <summary>
/// The game's native window: a resizable landscape raylib window that reads input into a world, draws its
/// scene and UI, and plays its sound when a sound device exists. raylib allows one window per process.
/// </summary>
public sealed class RaylibWindow : IGameWindow
{
    public const string DefaultTitle = "Knockout Alley";

    private readonly Log _log;
    private readonly TextureCache _textures;
    private readonly FontCache _fonts;
    private readonly SceneRenderer _scene;
    private readonly RaylibUiPainter _painter;
    private readonly RaylibInputReader _input = new();
    private readonly RaylibAudioOutput? _audio;
    private bool? _focused;
    private bool _disposed;

    /// <exception cref="InvalidOperationException">The window or its scene shader could not be created.</exception>
    public RaylibWindow(string title = DefaultTitle, int width = 1280, int height = 720, bool enableAudio = true, Log? log = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A window needs a positive size, not {width} × {height}.");
        _log = log ?? new Log();
        if (Raylib.IsWindowReady()) throw new InvalidOperationException("A game window is already open; raylib allows one per process.");
        var displayProblem = DisplayProbe.Problem();
        if (displayProblem != null) throw new InvalidOperationException($"Could not open the game window: {displayProblem}.");

        RaylibLogBridge.Install(_log);
        Raylib.SetConfigFlags(Rl.ConfigFlags.ResizableWindow | Rl.ConfigFlags.Msaa4xHint | Rl.ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException($"Could not open a {width} × {height} window: no display or no OpenGL 3.3 driver.");
        Raylib.SetWindowMinSize(320, 180);
        // Escape is the game's Back key, not a way out.
        Raylib.SetExitKey(Rl.KeyboardKey.Null);

        try
        {
            _textures = new TextureCache();
            _fonts = new FontCache(_log);
            _scene = new SceneRenderer(_textures, _log);
            _painter = new RaylibUiPainter(_textures, _fonts);
            _scene.UseLabelPainter(_painter);
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }

        if (enableAudio) _audio = OpenAudio();
    }

    /// <summary>The sound device, or null when audio was not asked for or no device could be opened.</summary>
    public IAudioOutput? Audio => _audio;

    public bool CloseRequested => !_disposed && Raylib.WindowShouldClose();

    public void PollInput(World world)
    {
        ThrowIfDisposed();
        if (Raylib.IsKeyPressed(Rl.KeyboardKey.F11)) ToggleFullscreen();
        _input.Read(world);
        _audio?.Update();

        bool focused = Raylib.IsWindowFocused();
        if (_focused.HasValue && _focused != focused) world.NotifyPause(!focused);
        _focused = focused;
    }

    public void Draw(World world)
    {
        ThrowIfDisposed();
        Raylib.BeginDrawing();
        try
        {
            _scene.Draw(world);
            world.Ui.Draw(_painter);
        }
        finally
        {
            Raylib.EndDrawing();
            _textures.EndFrame();
        }
    }

    /// <summary>Writes what is on screen as a PNG, creating the folder. A failure is logged, not thrown.</summary>
    public void SaveScreenshot(string path)
    {
        ThrowIfDisposed();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Error($"Cannot save the screenshot '{path}': {e.Message}");
            return;
        }
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, path)) _log.Error($"Cannot save the screenshot '{path}'.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_audio != null)
        {
            _audio.Dispose();
            Raylib.CloseAudioDevice();
        }
        _scene.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        Raylib.CloseWindow();
    }

    private RaylibAudioOutput? OpenAudio()
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput();
        _log.Warning("No sound device could be opened; the game plays silently.");
        return null;
    }

    /// <summary>Borderless full screen at the monitor's size; the game lays itself out for whatever size it gets.</summary>
    private static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
