namespace KnockoutAlley.Bench;

/// <summary>
/// `--screens DIR`: opens the game's window and saves a PNG of each of the fighters' pictures into DIR,
/// drawn by the window exactly as a player would see the frame.
/// </summary>
public static class ScreensTool
{
    // The first frames of a world upload its meshes and textures; the picture is the frame after.
    private const int SettleFrames = 4;

    public static int Run(string directory)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("Screens: no display (run under Xvfb).");
            return 2;
        }
        Directory.CreateDirectory(directory);
        using var window = new RaylibWindow("Knockout Alley screens", 1280, 720, enableAudio: false);
        int missed = 0;
        foreach (var shot in FighterShots.All())
        {
            var world = shot.Stage();
            if (world == null)
            {
                Console.WriteLine($"{shot.Name}: its moment never came");
                missed++;
                continue;
            }
            if (shot.SceneOnly) HideCanvases((World)world);
            Save(window, (World)world, Path.Combine(directory, $"fighters-{shot.Name}.png"));
            if (!shot.AlsoClose) continue;
            HideCanvases((World)world);
            FighterShots.CloseOnThePlayer((World)world);
            Save(window, (World)world, Path.Combine(directory, $"fighters-{shot.Name}-close.png"));
        }
        return missed == 0 ? 0 : 1;
    }

    private static void HideCanvases(World world)
    {
        foreach (var canvas in world.FindObjectsOfType<Canvas>()) canvas.SceneObject.SetActive(false);
    }

    /// <summary>Draws the world's frame without ticking it until everything is on the GPU, then saves the next.</summary>
    private static void Save(RaylibWindow window, World world, string path)
    {
        for (int i = 0; i < SettleFrames; i++)
        {
            window.Draw(world);
            window.PollInput(world);
        }
        window.Draw(world);
        Console.WriteLine(window.SaveScreenshot(path) ? path : $"could not write {path}");
    }
}
