using System.Buffers.Binary;

namespace Kelvanor.Engine;

/// <summary>The one form in which sounds are packaged: a .wav file of 16-bit stereo at the mixer's rate.</summary>
public static class WaveFile
{
    private const int HeaderSize = 44;
    private const int FormatSize = 16;
    private const short Uncompressed = 1;
    private const short FrameSize = Mixer.Channels * sizeof(short);

    public static byte[] Encode(ReadOnlySpan<float> stereo)
    {
        var file = new byte[HeaderSize + stereo.Length * sizeof(short)];
        Header(file.Length).CopyTo(file, 0);
        for (int i = 0; i < stereo.Length; i++)
        {
            short sample = (short)MathF.Round(Math.Clamp(stereo[i], -1, 1) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(HeaderSize + i * sizeof(short)), sample);
        }

        return file;
    }

    /// <returns>The part that holds the interleaved samples, or null when the file is cut short or in any other form.</returns>
    public static ArraySegment<byte>? Decode(byte[] file) =>
        file.AsSpan().StartsWith(Header(file.Length)) ? new ArraySegment<byte>(file)[HeaderSize..] : default(ArraySegment<byte>?);

    private static byte[] Header(int fileSize)
    {
        var header = new byte[HeaderSize];
        using var writer = new BinaryWriter(new MemoryStream(header));
        writer.Write("RIFF"u8);
        writer.Write(fileSize - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Uncompressed);
        writer.Write((short)Mixer.Channels);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * FrameSize);
        writer.Write(FrameSize);
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(fileSize - HeaderSize);
        return header;
    }
}
