using System.Globalization;

namespace Ashcamp.Engine.Save;

/// <summary>
/// One stored value; only the field of its kind is meaningful. A text may be held as the whole number
/// it spells (<see cref="OfDecimal"/>), so a value written every frame, such as a moment, builds no
/// string: its text is made when it is read as one, and written to the disk straight from the number.
/// </summary>
public readonly struct SaveValue : IEquatable<SaveValue>
{
    // The longest decimal text of a long: "-9223372036854775808".
    private const int LongestDecimal = 20;

    private readonly string? text;
    private readonly long number;
    private readonly bool spelled;

    public SaveValue(SaveKind kind, int @int, float @float, string? @string)
    {
        Kind = kind;
        Int = @int;
        Float = @float;
        text = @string;
    }

    private SaveValue(long number)
    {
        Kind = SaveKind.String;
        this.number = number;
        spelled = true;
    }

    public SaveKind Kind { get; }
    public int Int { get; }
    public float Float { get; }

    /// <summary>The text of a string value; one held as a number is spelled out anew on each read.</summary>
    public string? String => spelled ? number.ToString(CultureInfo.InvariantCulture) : text;

    /// <summary>True for a text held as the whole number it spells, not yet made a string.</summary>
    public bool IsDecimal => spelled;

    public static SaveValue Of(int v) => new(SaveKind.Int, v, 0, null);
    public static SaveValue Of(float v) => new(SaveKind.Float, 0, v, null);
    public static SaveValue Of(string v) => new(SaveKind.String, 0, 0, v);

    /// <summary>A string value whose text is the invariant decimal text of <paramref name="number"/>.</summary>
    public static SaveValue OfDecimal(long number) => new(number);

    /// <summary>
    /// The UTF-8 text of a string value held as a number, written into <paramref name="utf8"/>; false for
    /// any other value, whose text is <see cref="String"/> as it stands.
    /// </summary>
    public bool TryWriteDecimal(Span<byte> utf8, out int written)
    {
        written = 0;
        return spelled && number.TryFormat(utf8, out written, default, CultureInfo.InvariantCulture);
    }

    public bool SameAs(in SaveValue other) => Kind == other.Kind && Kind switch
    {
        SaveKind.Int => Int == other.Int,
        // Bitwise, so a change from 0 to -0 or between NaNs still reaches the disk.
        SaveKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
        _ => SameText(other),
    };

    public bool Equals(SaveValue other) =>
        Kind == other.Kind && Int == other.Int && Float.Equals(other.Float) && SameText(other);

    public override bool Equals(object? obj) => obj is SaveValue other && Equals(other);

    public override int GetHashCode()
    {
        Span<char> scratch = stackalloc char[LongestDecimal];
        var chars = Text(scratch, out bool isNull);
        return HashCode.Combine(Kind, Int, Float, isNull ? 0 : string.GetHashCode(chars, StringComparison.Ordinal));
    }

    public static bool operator ==(SaveValue left, SaveValue right) => left.Equals(right);
    public static bool operator !=(SaveValue left, SaveValue right) => !left.Equals(right);

    public override string ToString() =>
        $"SaveValue {{ Kind = {Kind}, Int = {Int}, Float = {Float.ToString(CultureInfo.InvariantCulture)}, String = {String} }}";

    // Spelled numbers compare as numbers, or through a stack buffer against a string, so two moments
    // compared each frame make no string.
    private bool SameText(in SaveValue other)
    {
        if (spelled && other.spelled) return number == other.number;
        if (!spelled && !other.spelled) return string.Equals(text, other.text, StringComparison.Ordinal);
        Span<char> mine = stackalloc char[LongestDecimal], theirs = stackalloc char[LongestDecimal];
        var a = Text(mine, out bool aNull);
        var b = other.Text(theirs, out bool bNull);
        return aNull == bNull && a.SequenceEqual(b);
    }

    private ReadOnlySpan<char> Text(Span<char> scratch, out bool isNull)
    {
        isNull = !spelled && text == null;
        if (!spelled) return text;
        number.TryFormat(scratch, out int written, default, CultureInfo.InvariantCulture);
        return scratch[..written];
    }
}
