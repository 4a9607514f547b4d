using System.Numerics;

namespace KnockoutAlley.Scenes.Menu;

/// <summary>The settings page's language row: a drop-down of the table's language names and the button that applies the one shown.</summary>
public static class LanguagePicker
{
    public const string DropdownName = "LanguageDropdown";
    public const string ApplyButtonName = "LanguageApplyButton";
    public static readonly Vector2 DropdownSize = new(300f, 64f);
    public static readonly Vector2 ApplySize = new(190f, 64f);

    /// <summary>The row centred at <paramref name="y"/> on the board; the drop-down and the button are handed back for the page's motion.</summary>
    public static (SceneObject Dropdown, SceneObject Apply) Build(World world, Transform board, float y)
    {
        var plate = HudWidgets.Plate(world, DropdownName, board, HudWidgets.Centre, new Vector2(-112f, y), DropdownSize, HudArt.Ink, HudArt.Gold,
            12f, catchesTaps: true);
        var dropdown = plate.SceneObject.AddComponent<Dropdown>();
        if (Localization.TextReader.Instance is { } reader) dropdown.Options.AddRange(reader.allLanguages.Select(l => l.name));
        dropdown.ItemHeight = 46f;
        dropdown.ItemFontSize = 26f;
        dropdown.ListColor = HudArt.Ink with { A = 0.97f };
        dropdown.ItemHighlightColor = HudArt.GoldDark;
        dropdown.ItemTextColor = HudArt.Cream;
        // The caption shows a language's own name from the table, so it carries no observer of its own.
        var caption = UiBuilder.Label(world, "LanguageCaption", plate.Transform, "", 28f, HudArt.Cream);
        dropdown.CaptionText = caption;
        var picker = plate.SceneObject.AddComponent<SelectLanguageHandler>();
        picker.dropDownListMultiLanguage = dropdown;

        var apply = HudWidgets.ActionButton(world, ApplyButtonName, board, HudWidgets.Centre, new Vector2(160f, y), ApplySize, "APPLY",
            MenuPageParts.Green, picker.SelectLanguage);
        return (plate.SceneObject, apply.SceneObject);
    }
}
