/*
 * Checks the fight HUD under three settings: captions, high contrast and a UI scale of 150. The
 * caption test plays a recorded fight to its decision and examines the caption strip after nearly
 * every step, while the other two build a HudFixture, measure it, change a setting and measure
 * again. Rect, Overlap, Inside and Pairs supply the geometry for the layout checks. The HUD, the
 * audio manager and the settings are reached through statics, so these tests share one collection
 * with others that use them.
 */
using KnockoutAlley.Tests.Game.Hud;
using KnockoutAlley.Tests.Game.Replays;

namespace KnockoutAlley.Tests.Game.Accessibility;

/// <summary>The fight HUD's switches: captions of the sounds, high contrast, and the UI scale at its largest.</summary>
[Collection(GameCollection.Name)]
public sealed class HudAccessibilityTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fight_captions_its_sounds_near_the_bottom_clear_of_the_buttons_only_while_captions_are_on(bool captions)
    {
        using var folder = new TempFolder();
        // With two dollar signs only double braces interpolate, so the single ones stay as JSON.
        // The value is spelled out because a C# bool would print as "True", which JSON does not
        // accept.
        folder.Write(PlayerSettingsFile.FileName, $$"""{ "captions": {{(captions ? "true" : "false")}} }""");
        var fight = new RecordedFight(folder.Root, level: 0, seed: 1, equipped: true);
        var seen = new HashSet<string>();
        bool punchCaptioned = false, punchHeard = false;
        AudioManager? listened = null;
        // Looks at the strip while the first Hit1 sound is being played, which a check after the
        // step could not tell from a caption that came late. Later hits are ignored.
        void Heard(AudioClip clip)
        {
            if (clip.Name != nameof(AudioManager.Hit1) || punchHeard) return;
            punchHeard = true;
            punchCaptioned = Strip().Showing.Contains(SoundCaptions.PunchLands);
        }
        long? decided = null;
        // Runs on for four seconds' worth of ticks after the decision, giving the cheers time to
        // be captioned and the last caption time to go.
        while (decided == null || fight.World.Time.TickCount < decided + 4 * Clock.TicksPerSecond)
        {
            Assert.True(fight.World.Time.TickCount < 400 * Clock.TicksPerSecond, "the level was not decided");
            // Subscribes once to each manager instance, and again should a different one take its
            // place; otherwise sounds from the new one would go unheard.
            if (AudioManager._instance is { } audio && audio != listened)
            {
                // Heard after the strip, which subscribed first.
                fight.Step();
                audio.OneShotPlayed += Heard;
                listened = audio;
                continue;
            }
            fight.Step();
            // A replay file turning up in the folder is the sign that the level was decided.
            if (decided == null && ReplayFolder.Newest(fight.ReplayFolderPath) != null) decided = fight.World.Time.TickCount;
            var strip = Strip();
            seen.UnionWith(strip.Showing);
            foreach (var line in strip.lines.Where(l => l.SceneObject.ActiveInHierarchy)) AssertClearOfButtons(fight.World, line);
        }

        Assert.True(punchHeard);
        if (captions)
        {
            Assert.True(punchCaptioned, "the landed punch was not captioned at once");
            // Superset takes the required set first: these three must have been seen, and other
            // captions may have been as well.
            Assert.Superset(new HashSet<string> { SoundCaptions.PunchLands, SoundCaptions.Groan, SoundCaptions.CrowdCheers }, seen);
            // Seconds after the last sound, nothing is left showing.
            Assert.Empty(Strip().Showing);
        }
        else Assert.Empty(seen);
    }

    [Fact]
    public void High_contrast_puts_bright_text_on_solid_backings_and_outlines_the_bars_and_buttons_and_goes_back_when_off()
    {
        var hud = new HudFixture();
        var area = hud.Hud.playAreaUi!;
        // Keeps only texts with a letter or digit, leaving out pure symbols. Drop shadows are left
        // out because they must vanish rather than turn bright, which is checked separately.
        var texts = area.GetComponentsInChildren<Text>()
            .Where(t => t.Content.Any(char.IsLetterOrDigit) && !t.SceneObject.Name.EndsWith("Shadow", StringComparison.Ordinal)).ToList();
        var built = texts.ToDictionary(t => t, t => t.Color);
        // Guards against an empty or wrong list, over which the loops below would pass without
        // testing anything.
        Assert.Contains(texts, t => t.SceneObject.Name == "HealthLabel");

        PlayerSettings.Change(s => s.highContrast = true);
        hud.World.Tick();
        foreach (var text in texts)
        {
            Assert.True(text.Backing.A == 1f && text.Backing.R + text.Backing.G + text.Backing.B < 0.2f, $"{text.SceneObject.Name} has no solid backing");
            // Blue is left free, so yellow passes as well as white.
            Assert.True(text.Color.R > 0.95f && text.Color.G > 0.85f, $"{text.SceneObject.Name} is not bright: {text.Color}");
        }
        foreach (var outlined in new[] { "PauseButton", "SoundButton", "HealthBar", "ScoreBar" })
        {
            var frame = hud.World.Find(outlined)!.Transform.Children.Single(c => c.SceneObject.Name == HighContrastHud.FrameName);
            Assert.True(frame.SceneObject.ActiveInHierarchy, $"{outlined} has no outline");
            // The frame's first child is taken as one of its edges. The shorter side is its
            // thickness, whichever way the edge runs.
            var edge = frame.Children[0].SceneObject.GetComponent<RectTransform>()!.GetCanvasRect();
            Assert.True(MathF.Min(edge.Width, edge.Height) >= HighContrastHud.FrameThickness - 0.01f);
        }
        Assert.All(area.GetComponentsInChildren<Text>().Where(t => t.SceneObject.Name.EndsWith("Shadow", StringComparison.Ordinal)), s => Assert.Equal(0f, s.Color.A));

        // No tick follows, so the old colours must be back as soon as the setting changes.
        PlayerSettings.Change(s => s.highContrast = false);
        foreach (var text in texts)
        {
            Assert.Equal(built[text], text.Color);
            Assert.Equal(0f, text.Backing.A);
        }
        Assert.DoesNotContain(hud.World.AllObjects(), o => o.Name == HighContrastHud.FrameName && o.ActiveInHierarchy);
    }

    [Fact]
    public void At_150_percent_every_HUD_element_stays_inside_the_window_and_the_corner_panels_grow_apart()
    {
        var hud = new HudFixture();
        UiScaleSettings.Follow(hud.World);
        ControlsLegend.Create(hud.World);
        hud.World.Tick();
        // The panels and buttons of the play area, the legend's and the captions: none may grow into another.
        // The level's opening caption stands over the score board at any scale, for its first seconds only.
        var panels = hud.Hud.playAreaUi!.Transform.Children.Select(c => c.SceneObject).Where(o => !o.Name.StartsWith("StartCaption", StringComparison.Ordinal))
            .Concat(hud.World.AllObjects().Where(o => o.Name is "KeyLegend" or "TouchLegend" or ControlsLegend.HelpButtonName or "SoundCaptions"))
            .Where(o => o.ActiveInHierarchy && o.GetComponent<RectTransform>() is { } r && r.AnchorMin == r.AnchorMax).ToList();
        // Only panels anchored to a single point are gathered, since stretched ones follow their
        // parent's size. The minimum count keeps a renamed or missing panel from quietly emptying
        // the test.
        Assert.True(panels.Count >= 8, string.Join(", ", panels.Select(p => p.Name)));
        // Pairs that already overlap at the normal scale are dropped, so the later check reports
        // only overlaps that the scaling caused.
        var apart = Pairs(panels).Where(p => !Overlap(Rect(p.A), Rect(p.B))).ToList();
        var canvas = hud.World.AllObjects().Single(o => o.Name == FightHud.ObjectName);
        // The pages too, as each would show.
        var pages = new[] { hud.Hud.pauseUi, hud.Hud.levelComplete!.SceneObject, hud.Hud.levelFail!.SceneObject, hud.Hud.exitUi };
        // The pages are opened after the panels were gathered, so they join the check against the
        // window's edges but not the one between panels.
        foreach (var page in pages) page!.SetActive(true);
        // Elements drawn below full size are skipped.
        var elements = canvas.GetComponentsInChildren<RectTransform>().Where(r => r.Transform.LocalScale.X > 0.99f).ToList();
        // A drop shadow lies two units off its text by design, so a text as wide as the window has one past the edge.
        var inside = elements.Where(r => Inside(hud.World, r.GetCanvasRect()) && !r.SceneObject.Name.EndsWith("Shadow", StringComparison.Ordinal)).ToList();
        var health = hud.World.Find("HealthPlate")!.GetComponent<RectTransform>()!;
        // Measured before the change: a plate built 60 high must come out at 90.
        float builtHeight = health.GetCanvasRect().Height;

        PlayerSettings.Change(s => s.uiScale = 150);

        Assert.Equal(1.5f, hud.World.Ui.UiScale);
        Assert.Equal(builtHeight * 1.5f, health.GetCanvasRect().Height, 2);
        // Only elements that were inside before the change are judged, so one that was already
        // past the edge does not count as pushed off.
        var outside = inside.Where(r => !Inside(hud.World, r.GetCanvasRect())).Select(r => $"{r.SceneObject.Name} {r.GetCanvasRect()}").ToList();
        Assert.True(outside.Count == 0, "Pushed off the window:\n" + string.Join("\n", outside));
        hud.World.Tick();
        var crowded = apart.Where(p => Overlap(Rect(p.A), Rect(p.B))).Select(p => $"{p.A.Name} {Rect(p.A)} and {p.B.Name} {Rect(p.B)}").ToList();
        Assert.True(crowded.Count == 0, "Grown into each other:\n" + string.Join("\n", crowded));
    }

    private static UiRect Rect(SceneObject o) => o.GetComponent<RectTransform>()!.GetCanvasRect();

    /// <summary>
    /// Strict comparisons: spans of 0 to 10 and 10 to 20 touch but do not overlap.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    /// <summary>
    /// Gives each unordered pair once: three objects yield (0,1), (0,2) and (1,2).
    /// </summary>
    private static IEnumerable<(SceneObject A, SceneObject B)> Pairs(List<SceneObject> all)
    {
        for (int i = 0; i < all.Count; i++)
            for (int j = i + 1; j < all.Count; j++) yield return (all[i], all[j]);
    }

    /// <summary>
    /// Looked up afresh on each call through the current UiManager. Single throws unless there is
    /// exactly one strip.
    /// </summary>
    private static SoundCaptionStrip Strip() => UiManager.mee!.SceneObject.GetComponentsInChildren<SoundCaptionStrip>().Single();

    private static bool Inside(World world, UiRect r)
    {
        var size = world.Ui.CanvasSize;
        // Half a unit of tolerance absorbs rounding at the edges.
        const float slack = 0.5f;
        return r.X >= -slack && r.Y >= -slack && r.Max.X <= size.X + slack && r.Max.Y <= size.Y + slack;
    }

    /// <summary>
    /// Heights count up from the bottom, so a caption's top edge must lie in the lowest third:
    /// below 240 on a canvas 720 high. It must also overlap no button of the play area.
    /// </summary>
    private static void AssertClearOfButtons(World world, Text line)
    {
        var at = line.SceneObject.GetComponent<RectTransform>()!.GetCanvasRect();
        Assert.True(Inside(world, at) && at.Max.Y < world.Ui.CanvasSize.Y / 3f, $"a caption at {at}");
        foreach (var button in UiManager.mee!.playAreaUi!.GetComponentsInChildren<Button>())
        {
            var b = button.SceneObject.GetComponent<RectTransform>()!.GetCanvasRect();
            Assert.False(Overlap(at, b), $"a caption covers {button.SceneObject.Name}");
        }
    }
}
