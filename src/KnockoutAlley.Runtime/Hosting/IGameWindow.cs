namespace KnockoutAlley.Runtime.Hosting;

/// <summary>
/// A window that shows a world: it feeds the world's input, draws its scene and UI and plays its sound.
/// The fixed-tick loop drives it; it never changes what the simulation does.
/// </summary>
public interface IGameWindow : IDisposable
{
    /// <summary>The sound device, or null when there is none.</summary>
    IAudioOutput? Audio { get; }

    bool CloseRequested { get; }

    /// <summary>Reads the window's mouse, touch and key state into the world's input queue.</summary>
    void PollInput(World world);

    /// <summary>Draws the world's current state as one frame.</summary>
    void Draw(World world);

    /// <summary>A line drawn over every frame from now on (a replay's state and keys); null draws none.</summary>
    void ShowCaption(string? text)
    {
    }

    /// <summary>Writes the last drawn frame as a PNG file; false (with a log line) when it could not.</summary>
    bool SaveScreenshot(string path);
}
