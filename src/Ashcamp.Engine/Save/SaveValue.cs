namespace Ashcamp.Engine.Save;

/// <summary>One stored value; only the field of its kind is meaningful.</summary>
public readonly record struct SaveValue(SaveKind Kind, int Int, float Float, string? String)
{
    public static SaveValue Of(int v) => new(SaveKind.Int, v, 0, null);
    public static SaveValue Of(float v) => new(SaveKind.Float, 0, v, null);
    public static SaveValue Of(string v) => new(SaveKind.String, 0, 0, v);

    public bool SameAs(in SaveValue other) => Kind == other.Kind && Kind switch
    {
        SaveKind.Int => Int == other.Int,
        // Bitwise, so a change from 0 to -0 or between NaNs still reaches the disk.
        SaveKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        _ => string.Equals(String, other.String, StringComparison.Ordinal),
    };
}
