/*
 * Turns a top-first RGBA buffer into a complete PNG in memory, and reads the dimensions back from
 * a PNG header. Encode writes the signature, then hands the header, the zlib-compressed rows and
 * an empty end chunk to WriteChunk in the order PNG requires. WriteChunk frames each with its
 * length and a CRC, computed through a table built once at type initialisation.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Pantrywick.Engine.Rendering;

/// <summary>Writes RGBA pixels (rows top first) as an 8-bit RGBA PNG; headless, without a drawing library.</summary>
public static class PngEncoder
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"{rgba.Length} bytes are no {width}x{height} RGBA image", nameof(rgba));
        }

        using var output = new MemoryStream();
        output.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Bit depth 8 and colour type 6 (RGBA); the last three bytes stay zero: deflate, standard
        // filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(output, "IHDR", header);

        using (var raw = new MemoryStream())
        {
            using (var zlib = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
            {
                var stride = width * 4;
                for (var row = 0; row < height; row++)
                {
                    // PNG wants a filter byte before each row; 0 means unfiltered, so a 2-pixel
                    // row takes 1 + 8 bytes.
                    zlib.WriteByte(0);
                    zlib.Write(rgba, row * stride, stride);
                }
            }

            // Must follow the zlib stream's disposal, which writes the final block and checksum.
            WriteChunk(output, "IDAT", raw.ToArray());
        }

        WriteChunk(output, "IEND", Array.Empty<byte>());
        return output.ToArray();
    }

    /// <summary>Width and height from a PNG's header; false when the bytes are no PNG.</summary>
    public static bool TryReadSize(byte[] png, out int width, out int height)
    {
        width = height = 0;
        // An 8-byte signature and 4-byte length put the type at 12, width at 16 and height at 20,
        // hence the 24-byte minimum.
        if (png.Length < 24 || png[0] != 0x89 || png[1] != 0x50 || Encoding.ASCII.GetString(png, 12, 4) != "IHDR")
        {
            return false;
        }

        width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        return true;
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        output.Write(length);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The CRC covers type and data but not the length.
        var crc = 0xFFFFFFFFu;
        crc = Update(crc, typeBytes);
        crc = Update(crc, data);
        var crcBytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crcBytes, crc ^ 0xFFFFFFFFu);
        output.Write(crcBytes);
    }

    private static uint Update(uint crc, byte[] bytes)
    {
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                // The polynomial is bit-reflected to match the right shifts here and in Update.
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
