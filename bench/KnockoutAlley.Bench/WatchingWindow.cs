using KnockoutAlley.Desktop.Window;

namespace KnockoutAlley.Bench;

/// <summary>The game's own window, with a hook after each drawn frame for a benchmark to take its readings.</summary>
internal abstract class WatchingWindow(RaylibWindow window) : IGameWindow
{
    protected RaylibWindow Window => window;

    public IAudioOutput? Audio => window.Audio;
    public bool CloseRequested => window.CloseRequested;
    public void PollInput(World world) => window.PollInput(world);
    public bool SaveScreenshot(string path) => window.SaveScreenshot(path);
    public void Dispose() => window.Dispose();

    public void Draw(World world)
    {
        window.Draw(world);
        AfterFrame(world);
    }

    protected abstract void AfterFrame(World world);
}
