/*
 * Paints one row per option at the rectangle GetItemRect gives, converted to window pixels, so the
 * drawn rows match those ItemAt tests.
 */
using System.Numerics;

namespace KnockoutAlley.Runtime.Ui;

/// <summary>Draws an open dropdown's options on top of every canvas.</summary>
internal static class DropdownListPainter
{
    private const float TextInset = 10f;

    public static void Draw(Dropdown dropdown, int hoveredItem, IUiPainter painter, UiSystem ui)
    {
        float scale = ui.ScaleFactor;
        float pixelSize = dropdown.ItemFontSize * scale;
        for (int i = 0; i < dropdown.Options.Count; i++)
        {
            var row = ui.CanvasToScreen(dropdown.GetItemRect(i));
            // With no row hovered (a negative index), the chosen option lights up instead, so at
            // most one row is highlighted.
            bool highlighted = i == hoveredItem || (hoveredItem < 0 && i == dropdown.Value);
            painter.FillRect(row, highlighted ? dropdown.ItemHighlightColor : dropdown.ListColor);
            var option = dropdown.Options[i];
            if (option.Length == 0) continue;
            // Centres by font size, not measured text: 20 px text in a 40 px row starts 10 px
            // down.
            float y = row.Y + (row.Height - pixelSize) * 0.5f;
            painter.DrawText(option, new Vector2(row.X + TextInset * scale, y), pixelSize, dropdown.ItemTextColor);
        }
    }
}
