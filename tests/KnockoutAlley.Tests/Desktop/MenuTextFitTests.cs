using System.Numerics;

namespace KnockoutAlley.Tests.Desktop;

/// <summary>Every caption of the menu's pages, measured in the real font, fits its box: no line runs past it and no lines spill below it.</summary>
[Collection(WindowCollection.Name)]
public class MenuTextFitTests(WindowFixture shared)
{
    [WindowFact]
    public void Every_menu_text_fits_its_box_in_the_real_font()
    {
        _ = shared.Window;
        // The pages are built without ticking, under a controller that is never switched on, so nothing
        // process-wide is touched while the game's own tests run beside this one.
        var world = new World();
        world.Input.ScreenSize = new Vector2(1280, 720);
        var holder = world.CreateObject("MenuCamera");
        holder.SetActive(false);
        var menu = holder.AddComponent<MenuManager>();
        MenuPages.Build(world, menu);
        // The lock captions are folded away until they pop in; measure them as they show.
        foreach (var caption in new[] { menu.theme2LockText, menu.theme3LockText, menu.theme4LockText })
            caption!.Transform.LocalScale = Vector3.One;
        var canvas = world.AllObjects().Single(o => o.Name == MenuPages.CanvasName);

        using var textures = new TextureCache();
        using var fonts = new FontCache(new Log());
        using var painter = new RaylibUiPainter(textures, fonts);
        var lines = new List<string>();
        var texts = canvas.GetComponentsInChildren<Text>(includeInactive: true);
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            if (text.Content.Length == 0) continue;
            var rect = text.SceneObject.GetComponent<RectTransform>()!.GetCanvasRect();
            TextLayout.Wrap(text.Content, rect.Width, text.FontSize, painter, lines);
            string where = $"{text.SceneObject.Name} \"{text.Content}\"";
            foreach (var line in lines)
                Assert.True(painter.MeasureText(line, text.FontSize).X <= rect.Width + 0.5f, $"{where}: \"{line}\" is wider than {rect.Width}");
            float height = text.FontSize * text.LineSpacing * (lines.Count - 1) + text.FontSize;
            Assert.True(height <= rect.Height + 0.5f, $"{where}: {lines.Count} lines need {height}, the box is {rect.Height}");
        }
    }
}
