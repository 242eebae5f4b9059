using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Ashcamp.Desktop.Audio;

/// <summary>Samples as a 16-bit mono PCM WAV file in memory, the form Raylib loads sounds and streams from.</summary>
internal static unsafe class WavFile
{
    public const int HeaderBytes = 44;

    public static int Size(float[] samples) => HeaderBytes + samples.Length * 2;

    public static byte[] Encode(float[] samples, int rate)
    {
        var file = new byte[Size(samples)];
        Write(samples, rate, file);
        return file;
    }

    /// <summary>
    /// The file written straight into native memory, where Raylib reads it from: no managed copy is
    /// made. Free it with <see cref="NativeMemory.Free"/>.
    /// </summary>
    public static byte* EncodeNative(float[] samples, int rate, out int length)
    {
        length = Size(samples);
        var file = (byte*)NativeMemory.Alloc((nuint)length);
        Write(samples, rate, new Span<byte>(file, length));
        return file;
    }

    private static void Write(float[] samples, int rate, Span<byte> span)
    {
        int dataBytes = samples.Length * 2;
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);      // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);      // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            short value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + i * 2)..], value);
        }
    }
}
