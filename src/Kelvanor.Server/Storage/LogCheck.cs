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
    /// <param name="LostFrames">The frames after the failing one that this log wrote, which SQLite never reads.</param>
    /// <param name="LostCommits">How many of those end a transaction, each of which had been answered.</param>
    public sealed record Damage(int FailingFrame, int Frames, int LostFrames, int LostCommits);

    /// <summary>Null for a log that is sound, or whose only broken frames belong to a transaction that never ended.</summary>
    public static Damage? Inspect(string path)
    {
        byte[] log;
        try
        {
            log = File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }

        if (log.Length < HeaderBytes)
            return null;

        uint magic = BinaryPrimitives.ReadUInt32BigEndian(log);
        int pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(8));
        bool isSized = pageSize is >= 512 and <= 65536 && (pageSize & (pageSize - 1)) == 0;
        int frameBytes = FrameHeaderBytes + pageSize;
        if (!isSized)
            return null;

        int frames = (log.Length - HeaderBytes) / frameBytes;
        bool isBigEndian = magic == BigEndianMagic;
        var sum = Checksum(isBigEndian, log.AsSpan(0, 24), (0, 0));
        bool isHeaderSound = magic is (LittleEndianMagic or BigEndianMagic) &&
            BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(4)) == FormatVersion &&
            sum == (BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(24)), BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(28)));
        var salts = log.AsSpan(16, 8);

        // A header that fails its sum makes SQLite read none of the log.
        int failing = isHeaderSound ? -1 : 0;
        for (int frame = 0; isHeaderSound && frame < frames; frame++)
        {
            var header = log.AsSpan(HeaderBytes + frame * frameBytes, FrameHeaderBytes);
            sum = Checksum(isBigEndian, header[..8], sum);
            sum = Checksum(isBigEndian, log.AsSpan(HeaderBytes + frame * frameBytes + FrameHeaderBytes, pageSize), sum);
            bool isSound = BinaryPrimitives.ReadUInt32BigEndian(header) != 0 && header.Slice(8, 8).SequenceEqual(salts) &&
                sum == (BinaryPrimitives.ReadUInt32BigEndian(header[16..]), BinaryPrimitives.ReadUInt32BigEndian(header[20..]));
            if (!isSound)
            {
                failing = frame;
                break;
            }
        }

        if (failing < 0)
            return null;

        // Frames of an earlier round of the log, left behind when it started again from the top, bear other salts.
        int lostFrames = 0, lostCommits = 0;
        for (int frame = failing; frame < frames; frame++)
        {
            var header = log.AsSpan(HeaderBytes + frame * frameBytes, FrameHeaderBytes);
            if (isHeaderSound && !header.Slice(8, 8).SequenceEqual(salts))
                continue;
            lostFrames++;
            if (BinaryPrimitives.ReadUInt32BigEndian(header[4..]) != 0)
                lostCommits++;
        }

        return lostCommits == 0 ? null : new Damage(failing + 1, frames, lostFrames, lostCommits);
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
