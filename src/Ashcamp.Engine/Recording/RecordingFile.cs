using System.IO.Compression;
using System.Text;

namespace Ashcamp.Engine.Recording;

/// <summary>
/// A recording on disk is its text through gzip (zcat shows it), flushed at the end of every frame so
/// a session that is killed keeps each frame it finished. A recording of plain text reads as well.
/// </summary>
public static class RecordingFile
{
    /// <summary>A writer for <see cref="SessionRecorder"/> into <paramref name="stream"/>, which it closes.</summary>
    public static TextWriter Writer(Stream stream) =>
        new StreamWriter(new GZipStream(stream, CompressionLevel.Optimal), new UTF8Encoding(false), bufferSize: 16 * 1024);

    /// <summary>The text of a recording, from <paramref name="stream"/> as written: gzip or plain.</summary>
    public static Stream Reader(Stream stream)
    {
        var buffered = new BufferedStream(stream, 64 * 1024);
        Span<byte> magic = stackalloc byte[2];
        int read = 0;
        while (read < 2 && buffered.Read(magic[read..]) is var n and > 0) read += n;
        buffered.Seek(0, SeekOrigin.Begin);
        return read == 2 && magic[0] == 0x1f && magic[1] == 0x8b ? new Unfinished(new GZipStream(buffered, CompressionMode.Decompress)) : buffered;
    }

    /// <summary>
    /// The stream of a session that was killed ends without gzip's trailer: what came before it is read,
    /// and the end is the end.
    /// </summary>
    private sealed class Unfinished(Stream inner) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count)
        {
            try
            {
                return inner.Read(buffer, offset, count);
            }
            catch (InvalidDataException)
            {
                return 0;
            }
        }

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
