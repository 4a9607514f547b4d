/*
 * Draws a wrapped label and keeps the result of the last wrap, so an unchanged label is not
 * measured for line breaks again. Draw reads Content, lets Rewrap refill the shared line list if
 * its inputs changed, then places the block of lines by Alignment, with DrawBacking painting the
 * plate first. Content may be a number still waiting to be formatted: SetNumber only stores it and
 * the getter builds the string.
 */
using System.Numerics;

namespace KnockoutAlley.Runtime.Ui;

/// <summary>
/// The order matters: Draw takes value / 3 as the row and value % 3 as the column, so MiddleRight
/// (5) gives row 1, column 2.
/// </summary>
public enum TextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A label, word-wrapped inside its rectangle and placed by its alignment.</summary>
public sealed class Text : Graphic
{
    private readonly List<string> _lines = new();
    private string? _wrappedContent;
    /// <summary>
    /// NaN equals nothing, itself included, so the first comparison in Rewrap cannot match.
    /// </summary>
    private float _wrappedWidth = float.NaN;
    private float _wrappedSize = float.NaN;
    private IUiPainter? _wrappedWith;

    private string _content = "";
    /// <summary>
    /// Non-null means a number is waiting; an empty prefix counts too.
    /// </summary>
    private string? _pendingPrefix;
    private int _pendingNumber;

    public string Content
    {
        get
        {
            if (_pendingPrefix != null)
            {
                _content = _pendingPrefix + _pendingNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
                // Clearing the prefix makes later reads return this same instance, which the
                // reference check in Rewrap relies on.
                _pendingPrefix = null;
            }
            return _content;
        }
        set
        {
            _content = value;
            // A number still waiting would otherwise replace the new text on the next read.
            _pendingPrefix = null;
        }
    }

    /// <summary>
    /// Shows a prefix and a whole number. The string is made when the label is next read or drawn, so a
    /// counter the fight changes during a tick allocates nothing in the tick.
    /// </summary>
    public void SetNumber(int number, string prefix = "")
    {
        _pendingPrefix = prefix;
        _pendingNumber = number;
    }

    /// <summary>Height of a line in canvas units.</summary>
    public float FontSize { get; set; } = 24f;
    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;
    public float LineSpacing { get; set; } = 1f;

    /// <summary>A solid plate drawn behind the lines (clear: none), so the text reads over any background.</summary>
    public Color Backing { get; set; } = Color.Clear;

    internal override void Draw(IUiPainter painter, ScreenRect rect, Color color, float unitPixels)
    {
        if (color.A <= 0f || Content.Length == 0) return;
        float pixelSize = FontSize * unitPixels;
        if (pixelSize <= 0f) return;
        Rewrap(painter, rect.Width, pixelSize);

        float lineHeight = pixelSize * LineSpacing;
        // The last line adds only its own height, without spacing: three lines of 20 pixels at
        // spacing 1.5 take 30 * 2 + 20 = 80.
        float blockHeight = lineHeight * (_lines.Count - 1) + pixelSize;
        int row = (int)Alignment / 3;
        int column = (int)Alignment % 3;
        float y = row switch
        {
            0 => rect.Y,
            1 => rect.Y + (rect.Height - blockHeight) * 0.5f,
            _ => rect.Y + rect.Height - blockHeight,
        };
        // Dividing out the label's own alpha leaves the tint and group fade, so Backing keeps its
        // own opacity: 0.25 drawn from an own alpha of 0.5 fades the plate by 0.5.
        if (Backing.A > 0f) DrawBacking(painter, rect, y, blockHeight, pixelSize, column, color.A / MathF.Max(Color.A, 1e-6f));
        foreach (var line in _lines)
        {
            float width = column == 0 ? 0f : painter.MeasureText(line, pixelSize).X;
            float x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - width) * 0.5f,
                _ => rect.X + rect.Width - width,
            };
            // Blank lines draw nothing but still move y down.
            if (line.Length > 0) painter.DrawText(line, new Vector2(x, y), pixelSize, color);
            y += lineHeight;
        }
    }

    private void DrawBacking(IUiPainter painter, ScreenRect rect, float top, float blockHeight, float pixelSize, int column, float fade)
    {
        float widest = 0f;
        foreach (var line in _lines) widest = MathF.Max(widest, painter.MeasureText(line, pixelSize).X);
        float pad = pixelSize * 0.25f;
        float x = column switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - widest) * 0.5f,
            _ => rect.X + rect.Width - widest,
        };
        painter.FillRect(new ScreenRect(x - pad, top - pad * 0.5f, widest + 2f * pad, blockHeight + pad), Backing with { A = Backing.A * fade });
    }

    private void Rewrap(IUiPainter painter, float width, float pixelSize)
    {
        // Comparing references avoids reading the characters; an equal string in another instance
        // merely wraps again.
        if (ReferenceEquals(_wrappedContent, Content) && _wrappedWidth == width && _wrappedSize == pixelSize && _wrappedWith == painter)
            return;
        TextLayout.Wrap(Content, width, pixelSize, painter, _lines);
        _wrappedContent = Content;
        _wrappedWidth = width;
        _wrappedSize = pixelSize;
        _wrappedWith = painter;
    }
}
