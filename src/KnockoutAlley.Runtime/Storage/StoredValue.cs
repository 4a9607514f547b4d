namespace KnockoutAlley.Runtime.Storage;

internal enum StoredKind { String, Int, Float }

/// <summary>One stored preference: a string, an integer or a float, held without boxing.</summary>
internal readonly record struct StoredValue(StoredKind Kind, string? Text, int Int, float Float)
{
    public static StoredValue OfString(string text) => new(StoredKind.String, text, 0, 0f);
    public static StoredValue OfInt(int number) => new(StoredKind.Int, null, number, 0f);
    public static StoredValue OfFloat(float real) => new(StoredKind.Float, null, 0, real);

    public object Boxed => Kind switch
    {
        StoredKind.String => Text!,
        StoredKind.Int => Int,
        _ => Float,
    };

    /// <summary>The value read from the file, or null for a type the store does not keep.</summary>
    public static StoredValue? Of(object value) => value switch
    {
        string text => OfString(text),
        int number => OfInt(number),
        float real => OfFloat(real),
        _ => null,
    };
}
