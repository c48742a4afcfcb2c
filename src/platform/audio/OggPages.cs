/*
 * Checks an Ogg file's structure without decoding its sound, which AudioClip.CheckWhole does
 * afterwards. The file is read into memory and walked from header to header, each page's size
 * coming from its segment table. The first fault throws, so a normal return means that the page
 * with the end flag stops exactly at the end of the file.
 */
using System.Buffers.Binary;

namespace Quillfern.Engine;

/// <summary>Walks an Ogg file page by page, as a proof that it is whole: every page complete, undamaged and in order, the last marked so.</summary>
internal static class OggPages
{
    private const int HeaderSize = 27;
    private const byte LastPageFlag = 4;

    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Throws, naming the file, when it is not whole.</summary>
    public static void CheckWhole(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var (at, page, hasEnded) = (0, 0u, false);
        while (at < bytes.Length)
        {
            if (hasEnded)
            {
                throw new InvalidDataException($"{path} goes on after its last page");
            }

            if (bytes.Length - at < HeaderSize || !bytes.AsSpan(at).StartsWith("OggS"u8))
            {
                throw new InvalidDataException($"{path} is broken at byte {at}");
            }

            // The count in byte 26 may promise more than a truncated file holds. Clamping keeps
            // the slice in range, and the size check below then reports the cut.
            var segments = bytes.AsSpan(at + HeaderSize, Math.Min(bytes[at + HeaderSize - 1], bytes.Length - at - HeaderSize));
            // A count of 2 with segments of 255 and 10 gives 27 + 2 + 265 = 294 bytes.
            var size = HeaderSize + bytes[at + HeaderSize - 1];
            foreach (var segment in segments)
            {
                size += segment;
            }

            if (at + size > bytes.Length)
            {
                throw new InvalidDataException($"{path} is cut short in its page {page}");
            }

            var span = bytes.AsSpan(at, size);
            // Page numbers must run 0, 1, 2 and so on.
            if (BinaryPrimitives.ReadUInt32LittleEndian(span[18..]) != page)
            {
                throw new InvalidDataException($"{path} has a page missing before byte {at}");
            }

            if (BinaryPrimitives.ReadUInt32LittleEndian(span[22..]) != Crc(span))
            {
                throw new InvalidDataException($"{path} is damaged in its page {page}");
            }

            hasEnded = (span[5] & LastPageFlag) != 0;
            (at, page) = (at + size, page + 1);
        }

        // An empty file skips the loop and fails here too.
        if (!hasEnded)
        {
            throw new InvalidDataException($"{path} is cut short: it ends before its last page");
        }
    }

    /// <summary>The page's checksum, computed with its own checksum field taken as zero.</summary>
    private static uint Crc(ReadOnlySpan<byte> page)
    {
        var crc = 0u;
        for (var i = 0; i < page.Length; i++)
        {
            var value = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ CrcTable[(crc >> 24) ^ value];
        }

        return crc;
    }

    /// <summary>
    /// Each entry is the remainder of one byte, taken highest bit first. For 1, seven shifts reach
    /// 0x8000_0000; the eighth drops that bit and XORs in 0x04C1_1DB7, which becomes entry 1.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var i = 0u; i < table.Length; i++)
        {
            var remainder = i << 24;
            for (var bit = 0; bit < 8; bit++)
            {
                remainder = (remainder & 0x8000_0000) != 0 ? (remainder << 1) ^ 0x04C1_1DB7 : remainder << 1;
            }

            table[i] = remainder;
        }

        return table;
    }
}
