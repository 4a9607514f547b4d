namespace KnockoutAlley.Desktop.Rendering;

/// <summary>
/// Places rectangles on shelves in a square atlas, each with a border of padding around it and starting
/// on a multiple of the alignment, so neither bilinear sampling nor the first mipmap levels reach a
/// neighbour. A rectangle goes on the lowest shelf it fits that wastes little of its height, so small
/// letters do not fill out the row of a tall picture; a new shelf opens below the others.
/// </summary>
internal sealed class AtlasPacker
{
    private readonly List<Shelf> _shelves = new();
    private int _bottom;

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
        int snug = -1, any = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            if (shelf.Height < cellHeight || shelf.X + cellWidth > Size) continue;
            if (any < 0 || shelf.Height < _shelves[any].Height) any = i;
            // Half its height again at most, so a row of letters is not spread over a picture's row.
            if (shelf.Height <= cellHeight + cellHeight / 2 && snug < 0) snug = i;
        }
        int chosen = snug;
        if (chosen < 0 && _bottom + cellHeight <= Size)
        {
            _shelves.Add(new Shelf(_bottom, cellHeight, 0));
            _bottom += cellHeight;
            chosen = _shelves.Count - 1;
        }
        // With no room for a new shelf, any row it fits will do.
        if (chosen < 0) chosen = any;
        if (chosen < 0) return false;
        var at = _shelves[chosen];
        x = at.X + Padding;
        y = at.Y + Padding;
        _shelves[chosen] = at with { X = at.X + cellWidth };
        return true;
    }

    private int Align(int value) => (value + Alignment - 1) / Alignment * Alignment;

    private readonly record struct Shelf(int Y, int Height, int X);
}
