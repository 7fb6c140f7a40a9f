using System.IO.Compression;
using System.Text;

namespace PortKelm.Core.Extensions;

public static partial class GeneralExtensions
{
    // The compressor writes nothing at all for no input; an empty text still deserves a whole member.
    private static readonly byte[] EmptyMember = [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 0xFF, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    /// <summary>The UTF-8 bytes of the text as one gzip member.</summary>
    public static byte[] GZipCompress(this string data)
    {
        if (data.Length == 0)
        {
            return [.. EmptyMember];
        }

        using var output = new MemoryStream();
        using (var zip = new GZipStream(output, CompressionLevel.Optimal))
        {
            zip.Write(Encoding.UTF8.GetBytes(data));
        }

        return output.ToArray();
    }

    /// <summary>Decompresses gzip bytes into UTF-8 text; bytes that are not gzip fail with the decompressor's data error.</summary>
    public static string GZipDecompress(this byte[] data)
    {
        using var zip = new GZipStream(new MemoryStream(data), CompressionMode.Decompress);
        using var reader = new StreamReader(zip, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
