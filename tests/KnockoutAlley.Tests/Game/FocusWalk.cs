using System.Numerics;

namespace KnockoutAlley.Tests.Game;

/// <summary>
/// A page walked with the keys alone: from its first keyboard choice, Tab through every button a tap could
/// press and round to the first again, in the page's reading order; and Enter on a chosen button against a
/// tap on it. Pages on the UI's focus ring and screens that keep their own choice walk alike (see
/// <see cref="UiSystem.KeyboardChoice"/>).
/// </summary>
internal static class FocusWalk
{
    /// <summary>Centres closer than this in height share a row, as the focus ring has it.</summary>
    private const float RowTolerance = 24f;

    public static void Press(World world, Key key)
    {
        world.Input.EnqueueKey(key, true);
        world.Tick();
        world.Input.EnqueueKey(key, false);
        world.Tick();
    }

    public static void Tap(World world, Vector2 screenPoint)
    {
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Down, screenPoint));
        world.Tick();
        world.Input.Enqueue(new PointerEvent(0, PointerAction.Up, screenPoint));
        world.Tick();
    }

    public static string? Chosen(World world) => world.Ui.KeyboardChoice?.SceneObject.Name;

    /// <summary>Every button whose centre a tap would press: the page's own, and nothing under a pop-up.</summary>
    public static List<Selectable> Tappable(World world)
    {
        var found = new List<Selectable>();
        foreach (var obj in world.AllObjects())
        {
            if (obj.GetComponent<Selectable>() is not { } s || !s.IsInteractable() || !obj.ActiveInHierarchy) continue;
            var centre = obj.GetComponent<RectTransform>()!.GetCanvasRect().Centre * world.Ui.ScaleFactor;
            // A finger reaches only what is on the screen: a page slid off it is out of reach.
            if (centre.X < 0f || centre.Y < 0f || centre.X > world.Input.ScreenSize.X || centre.Y > world.Input.ScreenSize.Y) continue;
            var hit = world.Ui.Raycast(centre);
            for (var t = hit?.Transform; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Selectable>() is { IsActiveAndEnabled: true } under)
                {
                    if (under == s) found.Add(s);
                    break;
                }
        }
        return found;
    }

    /// <summary>The buttons' names in reading order: rows top to bottom, each left to right.</summary>
    public static List<string> ReadingOrder(IEnumerable<Selectable> buttons)
    {
        var placed = buttons.Select(b => (Name: b.SceneObject.Name, Centre: RectTransform.Resolve(b.Transform).CanvasRect.Centre))
            .OrderByDescending(b => b.Centre.Y).ToList();
        var ordered = new List<string>();
        for (int start = 0; start < placed.Count;)
        {
            int end = start + 1;
            while (end < placed.Count && placed[start].Centre.Y - placed[end].Centre.Y < RowTolerance) end++;
            ordered.AddRange(placed.Skip(start).Take(end - start).OrderBy(b => b.Centre.X).Select(b => b.Name));
            start = end;
        }
        return ordered;
    }

    /// <summary>
    /// Shows the keyboard's choice (Tab, unless the page shows one already), then Tabs once per button:
    /// every tappable button is met once, in reading order from the first choice, and the walk ends where
    /// it began.
    /// </summary>
    public static void AssertTabWalk(World world, Action<Key> press)
    {
        var tappable = Tappable(world);
        Assert.NotEmpty(tappable);
        if (Chosen(world) == null) press(Key.Tab);
        var first = Chosen(world);
        Assert.NotNull(first);
        var walked = new List<string> { first };
        for (int i = 0; i < tappable.Count; i++)
        {
            press(Key.Tab);
            walked.Add(Chosen(world) ?? "(nothing)");
        }
        var reading = ReadingOrder(tappable);
        int at = reading.IndexOf(first);
        Assert.True(at >= 0, $"the first choice {first} is no button a tap could press: {string.Join(", ", reading)}");
        Assert.Equal([.. reading[at..], .. reading[..at], first], walked);
    }

    /// <summary>
    /// For each button (but <paramref name="exempt"/>), one page tapped on it and another that Tabs to it and
    /// presses Enter end the same, as <paramref name="outcome"/> tells.
    /// </summary>
    public static void AssertEnterDoesWhatATapDoes(Func<World> open, Action<World, Key> press, Func<World, string> outcome, params string[] exempt)
    {
        var names = Tappable(open()).Select(b => b.SceneObject.Name).Except(exempt).ToList();
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            // The game's singletons follow the newest world, so each world is done with before the next.
            var tapped = open();
            Assert.True(tapped.Ui.TryGetButtonCentre(name, out var centre), $"{name} is not showing");
            Tap(tapped, centre);
            // A screen gives the keys back a tick after its answer, whichever way it came.
            tapped.Tick();
            string byTap = outcome(tapped);

            var keyed = open();
            if (Chosen(keyed) == null) press(keyed, Key.Tab);
            for (int i = 0; i < 30 && Chosen(keyed) != name; i++) press(keyed, Key.Tab);
            Assert.Equal(name, Chosen(keyed));
            press(keyed, Key.Enter);
            keyed.Tick();
            string byEnter = outcome(keyed);

            Assert.True(byTap == byEnter, $"{name}: a tap gave\n{byTap}\nbut Enter gave\n{byEnter}");
        }
    }

    /// <summary>What is on the screen: the scene, whether time runs, and every live button (which says which pages show).</summary>
    public static string Shown(World world)
    {
        var live = world.AllObjects().Where(o => o.ActiveInHierarchy && o.GetComponent<Selectable>() is { IsActiveAndEnabled: true })
            .Select(o => o.Path).Order(StringComparer.Ordinal);
        return $"{world.Scenes.Active.Name}, time {(world.Time.TimeScale > 0f ? "runs" : "stands")}\n{string.Join("\n", live)}";
    }
}
