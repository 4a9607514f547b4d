using Raylib = Raylib_cs.Raylib;
using Rl = Raylib_cs;

namespace KnockoutAlley.Desktop.Window;

/// <summary>
/// The game's native window: a resizable landscape raylib window that reads input into a world, draws its
/// scene and UI, and plays its sound when a sound device exists. raylib allows one window per process.
/// </summary>
public sealed class RaylibWindow : IGameWindow, IWindowModes
{
    public const string DefaultTitle = "Knockout Alley";

    private readonly Log _log;
    private readonly TextureCache _textures;
    private readonly FontCache _fonts;
    private readonly SceneRenderer _scene;
    private readonly RaylibUiPainter _painter;
    private readonly RaylibInputReader _input = new();
    private readonly RaylibClipboard _clipboard = new();
    private readonly RaylibAudioOutput? _audio;
    private readonly WindowRequest? _request;
    private readonly WindowActivityWatch _activity = new(new RaylibWindowActivity());
    private string? _caption;
    private bool _disposed;

    /// <exception cref="InvalidOperationException">The window or its scene shader could not be created.</exception>
    /// <param name="request">the player's choice of size and fullscreen, and where the window is remembered;
    /// without one the window opens at exactly <paramref name="width"/> × <paramref name="height"/></param>
    public RaylibWindow(string title = DefaultTitle, int width = 1280, int height = 720, bool enableAudio = true, Log? log = null,
        WindowRequest? request = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"A window needs a positive size, not {width} × {height}.");
        _log = log ?? new Log();
        if (Raylib.IsWindowReady()) throw new InvalidOperationException("A game window is already open; raylib allows one per process.");
        var displayProblem = DisplayProbe.Problem(out var probeConnection);
        if (displayProblem != null) throw new InvalidOperationException($"Could not open the game window: {displayProblem}.");

        RaylibLogBridge.Install(_log);
        // Multisampling smooths edges on a GPU; a software rasteriser keeps its four-sample buffers in system
        // memory (28 MB at 720p, 63 MB at 1080p) and pays for every sample, so it draws without.
        var smoothing = SoftwareRendering.Expected() ? 0 : Rl.ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(Rl.ConfigFlags.ResizableWindow | smoothing | Rl.ConfigFlags.VSyncHint);
        using (probeConnection) Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException($"Could not open a {width} × {height} window: no display or no OpenGL 3.3 driver.");
        Raylib.SetWindowMinSize(WindowSize.MinWidth, WindowSize.MinHeight);
        _request = request;
        if (request != null) Place(request);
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

    /// <summary>The asked-for size, else the remembered window when it still fits the screen, else one that fits; then fullscreen if asked.</summary>
    private void Place(WindowRequest request)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        var remembered = request.Size == null && request.PlacementPath != null ? WindowPlacement.Load(request.PlacementPath, _log) : null;
        if (remembered != null && !remembered.Size.Fits(screenWidth, screenHeight)) remembered = null;
        var size = request.Size ?? remembered?.Size ?? WindowSize.FitTo(screenWidth, screenHeight);
        if (size.Width != Raylib.GetScreenWidth() || size.Height != Raylib.GetScreenHeight()) Raylib.SetWindowSize(size.Width, size.Height);
        if (remembered != null && OnScreen(remembered, screenWidth, screenHeight)) Raylib.SetWindowPosition(remembered.X, remembered.Y);
        else if (screenWidth > 0 && screenHeight > 0)
            Raylib.SetWindowPosition(Math.Max(0, (screenWidth - size.Width) / 2), Math.Max(0, (screenHeight - size.Height) / 2));
        _log.Info($"Window: {size} on a {screenWidth}x{screenHeight} screen{(request.Fullscreen ? ", fullscreen" : "")}.");
        if (request.Fullscreen) ToggleFullscreen();
    }

    private static bool OnScreen(WindowPlacement placement, int screenWidth, int screenHeight)
        => placement.X >= 0 && placement.Y >= 0 && placement.X + placement.Width <= screenWidth && placement.Y + placement.Height <= screenHeight;

    /// <summary>Keeps the window's place and size for the next start; a fullscreen window keeps what it had.</summary>
    private void Remember()
    {
        if (_request?.PlacementPath is not { } path || Raylib.IsWindowState(Rl.ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen()) return;
        var at = Raylib.GetWindowPosition();
        new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Save(path, _log);
    }

    /// <summary>The sound device, or null when audio was not asked for or no device could be opened.</summary>
    public IAudioOutput? Audio => _audio;

    public bool CloseRequested => !_disposed && Raylib.WindowShouldClose();

    public void PollInput(World world)
    {
        ThrowIfDisposed();
        if (Raylib.IsKeyPressed(Rl.KeyboardKey.F11)) ToggleFullscreen();
        _input.Read(world);
        world.Platform.Clipboard = _clipboard;
        world.Platform.Window ??= this;
        _audio?.Update();
        _activity.Poll(world);
    }

    public void Draw(World world)
    {
        ThrowIfDisposed();
        Raylib.BeginDrawing();
        try
        {
            _scene.Draw(world);
            world.Ui.Draw(_painter);
            if (_caption != null) DrawCaption(_caption);
        }
        finally
        {
            Raylib.EndDrawing();
            _textures.EndFrame();
            _scene.EndFrame();
        }
    }

    public void ShowCaption(string? text) => _caption = text;

    /// <summary>A dark plate under the HUD's top row with the line in it, in raylib's own font: it is the window's, not the game's.</summary>
    private static void DrawCaption(string text)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        int size = Math.Max(14, height / 36);
        int textWidth = Raylib.MeasureText(text, size);
        int x = (width - textWidth) / 2, y = height * 15 / 100;
        Raylib.DrawRectangle(x - size, y - size / 2, textWidth + 2 * size, size * 2, new Rl.Color(0, 0, 0, 170));
        Raylib.DrawText(text, x, y, size, new Rl.Color(255, 214, 64, 255));
    }

    /// <summary>What the drawing keeps in memory, for the benchmark's memory split.</summary>
    internal RenderMemory MemoryInUse()
    {
        var textures = _textures.MemoryInUse();
        var fonts = _fonts.MemoryInUse();
        var meshes = _scene.MeshMemoryInUse();
        // The UI atlas counts as one more texture.
        long atlas = _painter.AtlasBytes;
        return new RenderMemory(textures.Count + (atlas > 0 ? 1 : 0), textures.GpuBytes + atlas, textures.PixelBytes,
            fonts.Count, fonts.AtlasBytes, fonts.GlyphBytes, meshes.Count, meshes.CpuBytes, meshes.GpuBytes);
    }

    /// <summary>Writes what is on screen as a PNG, creating the folder. A failure is logged and returns false.</summary>
    public bool SaveScreenshot(string path)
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
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, path)) return true;
            _log.Error($"Cannot save the screenshot '{path}'.");
            return false;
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
        Remember();
        _scene.Dispose();
        _painter.Dispose();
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

    public void Apply(bool fullscreen, int width, int height, bool verticalSync, bool atStart)
    {
        ThrowIfDisposed();
        if (verticalSync) Raylib.SetWindowState(Rl.ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(Rl.ConfigFlags.VSyncHint);
        if (atStart && _request is { } request && (request.Size != null || request.Fullscreen)) return;
        bool isFullscreen = Raylib.IsWindowState(Rl.ConfigFlags.BorderlessWindowMode);
        if (isFullscreen && !fullscreen) ToggleFullscreen();
        if (!fullscreen && width > 0 && height > 0 && (width != Raylib.GetScreenWidth() || height != Raylib.GetScreenHeight()))
        {
            Raylib.SetWindowSize(width, height);
            int monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowPosition(Math.Max(0, (Raylib.GetMonitorWidth(monitor) - width) / 2), Math.Max(0, (Raylib.GetMonitorHeight(monitor) - height) / 2));
        }
        if (fullscreen && !isFullscreen) ToggleFullscreen();
        _log.Info($"Window: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}{(fullscreen ? ", fullscreen" : "")}, vertical sync {(verticalSync ? "on" : "off")}.");
    }

    /// <summary>Borderless full screen at the monitor's size; the game lays itself out for whatever size it gets.</summary>
    private static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
