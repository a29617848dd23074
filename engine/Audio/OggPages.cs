using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// Walks an OGG file's pages before any decoder sees it: every page whole, its checksum right, one stream from
/// its first page to its last in unbroken order, ending with the file. The walk moves forward a page at a time,
/// so it ends after at most one step per 27 bytes whatever the file holds; a file that fails it is refused
/// rather than handed to a decoder that could search it forever.
/// </summary>
internal static class OggPages
{
    private const int HeaderSize = 27;
    private const byte FirstPage = 0x02;
    private const byte LastPage = 0x04;

    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>The stream's length in sample frames: the position its last page ends at.</summary>
    public static long TotalSamples(ReadOnlySpan<byte> file)
    {
        var offset = 0;
        var expectedSequence = 0u;
        var serial = 0u;
        var granule = -1L;
        var ended = false;
        while (offset < file.Length)
        {
            if (ended)
                throw new InvalidDataException("bytes follow the stream's last page at byte " + offset);
            var page = Page(file, offset);
            var flags = page[5];
            var sequence = BinaryPrimitives.ReadUInt32LittleEndian(page[18..]);
            if (offset == 0)
            {
                if ((flags & FirstPage) == 0)
                    throw new InvalidDataException("the first page does not start a stream");
                serial = BinaryPrimitives.ReadUInt32LittleEndian(page[14..]);
            }
            else if ((flags & FirstPage) != 0 || BinaryPrimitives.ReadUInt32LittleEndian(page[14..]) != serial)
            {
                throw new InvalidDataException("a second stream starts at byte " + offset + "; only single streams are played");
            }

            if (sequence != expectedSequence)
                throw new InvalidDataException("page " + expectedSequence + " is missing at byte " + offset);
            var position = BinaryPrimitives.ReadInt64LittleEndian(page[6..]);
            // -1 marks a page on which no packet ends; any other position only moves forward.
            if (position != -1)
            {
                if (position < granule)
                    throw new InvalidDataException("the stream's position goes back at byte " + offset);
                granule = position;
            }

            ended = (flags & LastPage) != 0;
            expectedSequence++;
            offset += page.Length;
        }

        if (!ended)
            throw new InvalidDataException("the file ends before the stream's last page");
        if (granule < 0 || granule > int.MaxValue)
            throw new InvalidDataException("the stream's length " + granule + " is not a usable sample count");
        return granule;
    }

    /// <summary>The whole page at the offset, checked.</summary>
    private static ReadOnlySpan<byte> Page(ReadOnlySpan<byte> file, int offset)
    {
        if (file.Length - offset < HeaderSize)
            throw new InvalidDataException("a page header is cut short at byte " + offset);
        var header = file[offset..];
        if (header[0] != 'O' || header[1] != 'g' || header[2] != 'g' || header[3] != 'S' || header[4] != 0)
            throw new InvalidDataException("no page starts at byte " + offset);
        var segments = header[26];
        if (header.Length < HeaderSize + segments)
            throw new InvalidDataException("a page's segment table is cut short at byte " + offset);
        var size = HeaderSize + segments;
        foreach (var lacing in header.Slice(HeaderSize, segments))
            size += lacing;
        if (header.Length < size)
            throw new InvalidDataException("a page is cut short at byte " + offset);
        var page = header[..size];
        if (Crc(page) != BinaryPrimitives.ReadUInt32LittleEndian(page[22..]))
            throw new InvalidDataException("the page at byte " + offset + " is damaged (its checksum does not match)");
        return page;
    }

    /// <summary>The page checksum, taken with its own checksum field as zeros.</summary>
    private static uint Crc(ReadOnlySpan<byte> page)
    {
        var crc = 0u;
        for (var i = 0; i < page.Length; i++)
        {
            var value = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ CrcTable[(byte)(crc >> 24) ^ value];
        }

        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var i = 0u; i < 256; i++)
        {
            var r = i << 24;
            for (var bit = 0; bit < 8; bit++)
                r = (r & 0x80000000u) != 0 ? (r << 1) ^ 0x04C11DB7u : r << 1;
            table[i] = r;
        }

        return table;
    }
}
