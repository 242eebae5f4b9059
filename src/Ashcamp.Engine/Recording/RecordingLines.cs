using System.Text;

namespace Ashcamp.Engine.Recording;

/// <summary>
/// A recording's lines, read one at a time from its stream with a bound on each: a file that is one
/// endless line (a device, a damaged file) is refused at the bound rather than read into memory.
/// </summary>
internal sealed class RecordingLines : IDisposable
{
    /// <summary>The longest line read: far above the first line of any real camp, which holds the whole save.</summary>
    public const int MaxLine = 4 * 1024 * 1024;

    private readonly Stream stream;
    private readonly byte[] buffer = new byte[64 * 1024];
    private byte[] line = new byte[4096];
    private int start, end;

    public RecordingLines(Stream stream) => this.stream = stream;

    /// <summary>Lines read so far, the one just returned included.</summary>
    public long Count { get; private set; }

    /// <summary>The stream ended inside a line: the writer never finished it.</summary>
    public bool CutShort { get; private set; }

    /// <summary>The next whole line without its line break; false at the end.</summary>
    public bool Next(out string text)
    {
        int length = 0;
        while (true)
        {
            if (start == end)
            {
                start = 0;
                end = stream.Read(buffer, 0, buffer.Length);
                if (end == 0)
                {
                    CutShort = length > 0;
                    text = "";
                    return false;
                }
            }
            int newline = Array.IndexOf(buffer, (byte)'\n', start, end - start);
            int take = (newline < 0 ? end : newline) - start;
            if (length + take > MaxLine)
                throw new ReplayException(Count, $"frame {Count}: the line is longer than {MaxLine / (1024 * 1024)} MiB; this is not a recording the game wrote");
            if (length + take > line.Length) Array.Resize(ref line, Math.Min(MaxLine, Math.Max(line.Length * 2, length + take)));
            Buffer.BlockCopy(buffer, start, line, length, take);
            length += take;
            start += take;
            if (newline < 0) continue;
            start++;
            Count++;
            text = Encoding.UTF8.GetString(line, 0, length);
            return true;
        }
    }

    public void Dispose() => stream.Dispose();
}
