namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// Places rectangles on shelves in a square atlas, each with a border of padding around it and starting
/// on a multiple of the alignment, so neither bilinear sampling nor the first mipmap levels reach a
/// neighbour.
/// </summary>
internal sealed class AtlasPacker
{
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;

    public AtlasPacker(int size, int padding, int alignment)
    {
        if (size <= 0 || padding < 0 || alignment <= 0) throw new ArgumentOutOfRangeException(nameof(size));
        Size = size;
        Padding = padding;
        Alignment = alignment;
    }

    public int Size { get; }
    public int Padding { get; }
    public int Alignment { get; }

    /// <summary>The top-left corner of the rectangle's inside (past its padding), or false when it no longer fits.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0) return false;
        int cellWidth = Align(width + 2 * Padding), cellHeight = Align(height + 2 * Padding);
        if (cellWidth > Size || cellHeight > Size) return false;
        // A refused rectangle leaves the shelf open for smaller ones.
        bool newShelf = _shelfX + cellWidth > Size;
        int shelfY = newShelf ? _shelfY + _shelfHeight : _shelfY;
        if (shelfY + cellHeight > Size) return false;
        if (newShelf)
        {
            _shelfY = shelfY;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        x = _shelfX + Padding;
        y = _shelfY + Padding;
        _shelfX += cellWidth;
        _shelfHeight = Math.Max(_shelfHeight, cellHeight);
        return true;
    }

    private int Align(int value) => (value + Alignment - 1) / Alignment * Alignment;
}
