/*
 * Looks for texts that overflow their widgets, in two ways. One test loads each scene in each
 * language and measures the captions already in place; the other takes texts written during play,
 * translates them and measures them against the widget that will show them. Both wrap with
 * TextLayout, using TypefaceMeasure as the painter, and gather misfits so that a failure lists
 * them together. The language is stored in the preferences before the scene loads, so the world
 * starts in it.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib = Raylib_cs.Raylib;

namespace KnockoutAlley.Tests.Game.Languages;

/// <summary>
/// Every keyed caption of every scene fits its rectangle in every language: wrapped as the label wraps
/// it, no line is wider than the rectangle and the lines are no taller than it. Measured with the
/// game's typeface's own advances, so no window is needed.
/// </summary>
[Collection(GameCollection.Name)]
public class TextFitTests
{
    /// <summary>
    /// Pairs each scene with language indexes 0 to 5, so ten scenes give sixty cases. A seventh
    /// language would need this bound raised.
    /// </summary>
    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        foreach (var scene in LanguageWorld.Scenes)
            for (int language = 0; language < 6; language++) cases.Add(scene, language);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_caption_fits_its_widget(string scene, int language)
    {
        var world = new LanguageWorld(scene, before: w => w.Platform.Prefs.SetInt(LanguageHandler.LanguageIndexKey, language)).World;
        // Measured as laid out: before a widget's entrance its scale may still be 0.
        foreach (var rect in world.Scenes.AllRoots.SelectMany(r => r.GetComponentsInChildren<RectTransform>(includeInactive: true)))
            rect.Transform.LocalScale = Vector3.One;
        var painter = new TypefaceMeasure();
        var lines = new List<string>();
        var misfits = new List<string>();
        foreach (var label in world.Scenes.AllRoots.SelectMany(r => r.GetComponentsInChildren<Text>(includeInactive: true)))
        {
            // Labels without an observer are not tied to a table key, and an empty label has
            // nothing to measure.
            if (label.SceneObject.GetComponent<Observer>() == null || label.Content.Length == 0) continue;
            var rect = label.SceneObject.GetComponent<RectTransform>()!.GetCanvasRect();
            TextLayout.Wrap(label.Content, rect.Width, label.FontSize, painter, lines);
            float widest = lines.Max(l => painter.MeasureText(l, label.FontSize).X);
            // Each line after the first adds one line step, and the last needs just its own font
            // size. Three lines at size 20 with spacing 1.2 take 20 × 1.2 × 2 + 20 = 68.
            float height = label.FontSize * label.LineSpacing * (lines.Count - 1) + label.FontSize;
            // A hair of slack for the rasters' rounding; a real misfit is a word or a line too many.
            if (widest > rect.Width + 2f || height > rect.Height + label.FontSize * 0.25f)
                misfits.Add($"{label.SceneObject.Name} ({rect.Width:0}×{rect.Height:0}, {label.FontSize:0}): {lines.Count} lines, {widest:0} wide, \"{label.Content.Replace("\n", "⏎")}\"");
        }
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    /// <summary>Texts the game writes into a widget while it runs: each one, in every language, fits that widget.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_text_written_while_playing_fits_its_widget(int language)
    {
        string[] tutorial =
        [
            "Tap On Screen Right To Hit", "Swipe Right", "Swipe RightUp", "Tap On Screen Left To Hit", "Swipe Left", "Swipe LeftUp", "Swipe Up",
            TutorialManager.CompletedText, TutorialManager.StartFightText,
        ];
        // The quoted texts are copies, not references to the game's constants, so a text changed
        // in the game has to be changed here too.
        string[] toasts =
        [
            KorvelLibHandler_Korvel.InternetNotAvailable, PluginManager.NoAdsMessage, DeviceBridgeServices.PromoSuccessMessage, "500" + BridgeManager_Korvel.CoinsToastSuffix,
            SkipLevel.NotEnoughCoins, VideoTattoo.UnlockedToast, "Facebook App Not Installed", "WhatsApp  Not Installed", "Invalid PromoCode",
            "Promo Code is valid for one time..!",
        ];
        var misfits = new List<string>();
        // Finish the checks on this world before the startup world is made: building another
        // LanguageWorld resets the game's static state.
        var fight = new LanguageWorld("Theme1", before: w => w.Platform.Prefs.SetInt(LanguageHandler.LanguageIndexKey, language)).World;
        Check(Find<TutorialManager>(fight).textTuto!, tutorial, misfits);
        var facts = Find<FightingFacts>(fight);
        Check(facts.MyFact!, facts.Facts, misfits);
        // Clips may share a caption, so each distinct one is measured once, against the strip's
        // first line only.
        Check(Find<SoundCaptionStrip>(fight).lines[0], [.. SoundCaptions.ByClip.Values.Distinct()], misfits);
        _ = new LanguageWorld(StartupScene.Name, before: w => w.Platform.Prefs.SetInt(LanguageHandler.LanguageIndexKey, language)).World;
        // Instance is read only now, after the startup scene has been loaded, so that it belongs
        // to that world.
        Check(DeviceScreens.Instance!.toastText!, toasts, misfits);
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    private static T Find<T>(World world) where T : Component
        => world.Scenes.AllRoots.SelectMany(r => r.GetComponentsInChildren<T>(includeInactive: true)).First();

    /// <summary>
    /// Translates each English text and measures it with the label's rectangle, font size and line
    /// spacing. The label's own content is never changed, so the order of the texts doesn't matter.
    /// </summary>
    private static void Check(Text label, string[] texts, List<string> misfits)
    {
        var painter = new TypefaceMeasure();
        var lines = new List<string>();
        var rect = label.SceneObject.GetComponent<RectTransform>()!.GetCanvasRect();
        foreach (var english in texts)
        {
            var content = LocalizedText.Of(english);
            TextLayout.Wrap(content, rect.Width, label.FontSize, painter, lines);
            float widest = lines.Max(l => painter.MeasureText(l, label.FontSize).X);
            float height = label.FontSize * label.LineSpacing * (lines.Count - 1) + label.FontSize;
            // At font size 40 a rectangle 100 high accepts up to 110, while the width may exceed
            // by 2 at any size.
            if (widest > rect.Width + 2f || height > rect.Height + label.FontSize * 0.25f)
                misfits.Add($"{label.SceneObject.Name} ({rect.Width:0}×{rect.Height:0}, {label.FontSize:0}): {lines.Count} lines, {widest:0} wide, \"{content}\"");
        }
    }

    /// <summary>Widths from the typeface's glyph advances at one size, scaled: what raylib's measuring adds up.</summary>
    private sealed unsafe class TypefaceMeasure : IUiPainter
    {
        /// <summary>
        /// Glyphs are loaded at this size and MeasureText divides by it, so both uses must stay the
        /// same number.
        /// </summary>
        private const int BaseSize = 52;
        /// <summary>
        /// Static, so the font is loaded once for the whole run. An exception in Load surfaces as a
        /// TypeInitializationException with the real cause inside.
        /// </summary>
        private static readonly Dictionary<int, float> Advances = Load();

        private static Dictionary<int, float> Load()
        {
            var path = new FontCache(new Log()).TypefacePath ?? throw new InvalidOperationException("no TrueType typeface on this machine");
            var codepoints = FontCache.AllScriptCodepoints;
            int size = 0;
            // This buffer and the glyph array are native memory that the garbage collector doesn't
            // free. The file data can go once the glyphs are made; the glyphs only after their
            // advances are copied.
            byte* data = Raylib.LoadFileData(path, ref size);
            Raylib_cs.GlyphInfo* glyphs;
            fixed (int* wanted = codepoints) glyphs = Raylib.LoadFontData(data, size, BaseSize, wanted, codepoints.Length, Raylib_cs.FontType.Default);
            Raylib.UnloadFileData(data);
            var advances = new Dictionary<int, float>();
            // A glyph without an advance counts as its image width plus its offset: width 10 and
            // offset 2 give 12.
            for (int i = 0; i < codepoints.Length; i++)
                advances[glyphs[i].Value] = glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width + glyphs[i].OffsetX;
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            return advances;
        }

        /// <summary>
        /// Adds up advances and scales them: 26 at base size 52 becomes 13 at pixel size 26. An
        /// unknown character counts as a question mark, whose own advance is looked up each time
        /// and so must be among the loaded ones. The height is that of a single line.
        /// </summary>
        public Vector2 MeasureText(string text, float pixelSize)
        {
            float width = 0f;
            foreach (var rune in text.EnumerateRunes()) width += Advances.GetValueOrDefault(rune.Value, Advances['?']);
            return new Vector2(width * pixelSize / BaseSize, pixelSize);
        }

        /// <summary>
        /// The interface demands the drawing methods, but measuring draws nothing, so they stay
        /// empty.
        /// </summary>
        public void FillRect(ScreenRect rect, Color color) { }
        public void DrawTexture(Texture2D texture, ScreenRect source, ScreenRect destination, Color tint) { }
        public void DrawRadial(Texture2D? texture, ScreenRect destination, float fillAmount, float startDegrees, bool clockwise, Color tint) { }
        public void DrawText(string text, Vector2 topLeft, float pixelSize, Color color) { }
    }
}
