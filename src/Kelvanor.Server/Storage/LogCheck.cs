using System.Buffers.Binary;

namespace Kelvanor.Server.Storage;

/// <summary>
/// Reads a write-ahead log as SQLite will, before SQLite does: SQLite takes its frames up to the first one whose salts or
/// running checksum do not match, and drops the rest without a word. What it would drop of this log's own writes is
/// found here, so that the loss can be told.
/// </summary>
internal static class LogCheck
{
    private const int HeaderBytes = 32, FrameHeaderBytes = 24;
    private const uint LittleEndianMagic = 0x377f0682, BigEndianMagic = 0x377f0683;
    private const uint FormatVersion = 3007000;

    /// <summary>What a damaged log loses: the frame that fails its check (counted from 1), and what follows it.</summary>
    /// <param name="Frames">Every whole frame in the file.</param>
    /// <param name="LostFrames">The frames from the failing one on that this log wrote, which SQLite never reads.</param>
    /// <param name="LostCommits">How many of those end a transaction, each of which had been answered.</param>
    public sealed record Damage(int FailingFrame, int Frames, int LostFrames, int LostCommits);

    /// <summary>
    /// Null for a log that is sound, whose only broken frames belong to a transaction that never ended, or whose only broken
    /// frame is its last.
    /// </summary>
    public static Damage? Inspect(string path)
    {
        if (!File.Exists(path))
            return null;

        using var log = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1 << 16);
        byte[] header = new byte[HeaderBytes];
        if (log.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) < HeaderBytes)
            return null;

        uint magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        int pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(8));
        if (pageSize is < 512 or > 65536 || (pageSize & (pageSize - 1)) != 0)
            return null;

        bool isBigEndian = magic == BigEndianMagic;
        var sum = Checksum(isBigEndian, header.AsSpan(0, 24), (0, 0));
        bool isHeaderSound = magic is (LittleEndianMagic or BigEndianMagic) &&
            BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(4)) == FormatVersion &&
            sum == (BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(24)), BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(28)));
        var salts = header.AsSpan(16, 8);

        // A header that fails its sum makes SQLite read none of the log. After the first failing frame, those of an
        // earlier round of the log, left behind when it started again from the top, bear other salts.
        int frames = 0, failing = isHeaderSound ? -1 : 0, lostFrames = 0, lostCommits = 0;
        byte[] frame = new byte[FrameHeaderBytes + pageSize];
        while (log.ReadAtLeast(frame, frame.Length, throwOnEndOfStream: false) == frame.Length)
        {
            var frameHeader = frame.AsSpan(0, FrameHeaderBytes);
            bool isOwn = frameHeader.Slice(8, 8).SequenceEqual(salts);
            if (failing < 0)
            {
                sum = Checksum(isBigEndian, frameHeader[..8], sum);
                sum = Checksum(isBigEndian, frame.AsSpan(FrameHeaderBytes), sum);
                bool isSound = isOwn && BinaryPrimitives.ReadUInt32BigEndian(frameHeader) != 0 && sum ==
                    (BinaryPrimitives.ReadUInt32BigEndian(frameHeader[16..]), BinaryPrimitives.ReadUInt32BigEndian(frameHeader[20..]));
                if (!isSound)
                    failing = frames;
            }

            if (failing >= 0 && (isOwn || !isHeaderSound))
            {
                lostFrames++;
                if (BinaryPrimitives.ReadUInt32BigEndian(frameHeader[4..]) != 0)
                    lostCommits++;
            }

            frames++;
        }

        // A failing frame that is the log's last of its own may be a write that never ended, so never answered; one that
        // others follow was on the disk before them.
        return lostCommits == 0 || lostFrames < 2 ? null : new Damage(failing + 1, frames, lostFrames, lostCommits);
    }

    /// <summary>SQLite's running sum of a log, over pairs of 32-bit words in the order that the magic number names.</summary>
    private static (uint, uint) Checksum(bool isBigEndian, ReadOnlySpan<byte> data, (uint, uint) seed)
    {
        var (first, second) = seed;
        for (int at = 0; at + 8 <= data.Length; at += 8)
        {
            uint x = isBigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[at..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[at..]);
            uint y = isBigEndian
                ? BinaryPrimitives.ReadUInt32BigEndian(data[(at + 4)..])
                : BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 4)..]);
            first += x + second;
            second += y + first;
        }

        return (first, second);
    }
}
