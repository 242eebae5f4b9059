using System.Text;

namespace Ashcamp.Desktop;

/// <summary>
/// Standard error, made at the first write: making it costs a start some milliseconds, and a start that
/// goes well writes nothing there. Everything goes to <see cref="Console.Error"/> itself, so lines keep
/// their order with those written to it straight.
/// </summary>
internal sealed class LateError : TextWriter
{
    public static readonly LateError Instance = new();

    private LateError() { }

    public override Encoding Encoding => Console.Error.Encoding;

    public override void Write(char value) => Console.Error.Write(value);

    public override void Write(char[] buffer, int index, int count) => Console.Error.Write(buffer, index, count);

    public override void Write(string? value) => Console.Error.Write(value);

    public override void WriteLine() => Console.Error.WriteLine();

    public override void WriteLine(string? value) => Console.Error.WriteLine(value);

    public override void Flush() => Console.Error.Flush();
}
