namespace Sugarfall.Storage;

/// <summary>The kind of an entry, as written in the <c>type</c> column.</summary>
internal enum StoredKind : byte
{
    Int = 0,
    Float = 1,
    Text = 2,
}

/// <summary>One cached entry: its kind and value, without boxing.</summary>
internal readonly struct StoredValue
{
    public readonly StoredKind Kind;
    public readonly int Int;
    public readonly float Float;
    public readonly string? Text;

    private StoredValue(StoredKind kind, int i, float f, string? s)
    {
        Kind = kind;
        Int = i;
        Float = f;
        Text = s;
    }

    public static StoredValue Of(int value) => new(StoredKind.Int, value, 0f, null);
    public static StoredValue Of(float value) => new(StoredKind.Float, 0, value, null);
    public static StoredValue Of(string value) => new(StoredKind.Text, 0, 0f, value);

    /// <summary>Same kind and same value (floats compared bit for bit, so NaN and -0 are written faithfully).</summary>
    public bool SameAs(in StoredValue other) => Kind == other.Kind && Kind switch
    {
        StoredKind.Int => Int == other.Int,
        StoredKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
    };

    public object Boxed() => Kind switch
    {
        StoredKind.Int => Int,
        StoredKind.Float => Float,
        _ => Text!,
    };
}
