namespace KnockoutAlley.Online;

/// <summary>One side's input per tick over the last <see cref="Capacity"/> ticks, and which of them are known.</summary>
internal sealed class InputRing
{
    public const int Capacity = 128;

    private readonly byte[] _values = new byte[Capacity];
    private readonly long[] _ticks = new long[Capacity];

    public InputRing() => Array.Fill(_ticks, -1L);

    public bool Has(long tick) => tick >= 0 && _ticks[Slot(tick)] == tick;

    public byte Get(long tick) => Has(tick) ? _values[Slot(tick)] : (byte)0;

    public void Set(long tick, byte value)
    {
        int slot = Slot(tick);
        _ticks[slot] = tick;
        _values[slot] = value;
    }

    private static int Slot(long tick) => (int)(tick % Capacity);
}
