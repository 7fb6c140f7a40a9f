/*
 * Turns a compact binary snapshot back into JSON tokens, so the JSON library can build objects
 * from it as it would from text. Each Read takes one tag byte and passes it to ReadToken, which
 * reads the payload that tag calls for and sets the current token. Names and texts join two lists
 * when first met, and later references are looked up there, so a reader must start where its
 * writer started and go through the tokens in order.
 */
using Newtonsoft.Json;

namespace PortKelm.Core.Serialization;

/// <summary>Reads back the token stream written by <see cref="BinaryTokenWriter"/>.</summary>
internal sealed class BinaryTokenReader(Stream stream) : JsonReader
{
    private readonly BinaryReader input = new(stream, System.Text.Encoding.UTF8, leaveOpen: true);
    /// <summary>
    /// A text's position is its number, starting at 0 as in the writer; names and texts are counted
    /// apart.
    /// </summary>
    private readonly List<string> names = [];
    private readonly List<string> strings = [];

    public override bool Read()
    {
        // ReadByte returns -1 at the end of the stream instead of throwing, so a stream that stops
        // between tokens ends the reading normally.
        var tag = input.BaseStream.ReadByte();
        if (tag < 0)
        {
            SetToken(JsonToken.None);
            return false;
        }

        try
        {
            ReadToken((BinaryToken)tag);
        }
        catch (EndOfStreamException)
        {
            throw new JsonReaderException("The snapshot ends in the middle of a value.");
        }

        return true;
    }

    private void ReadToken(BinaryToken tag)
    {
        switch (tag)
        {
            case BinaryToken.StartObject: SetToken(JsonToken.StartObject); break;
            case BinaryToken.EndObject: SetToken(JsonToken.EndObject); break;
            case BinaryToken.StartArray: SetToken(JsonToken.StartArray); break;
            case BinaryToken.EndArray: SetToken(JsonToken.EndArray); break;
            case BinaryToken.NewPropertyName:
                names.Add(input.ReadString());
                SetToken(JsonToken.PropertyName, names[^1]);
                break;
            case BinaryToken.PropertyName: SetToken(JsonToken.PropertyName, Numbered(names, input.Read7BitEncodedInt())); break;
            case BinaryToken.Null: SetToken(JsonToken.Null); break;
            case BinaryToken.Undefined: SetToken(JsonToken.Undefined); break;
            case BinaryToken.NewString:
                strings.Add(input.ReadString());
                SetToken(JsonToken.String, strings[^1]);
                break;
            case BinaryToken.String: SetToken(JsonToken.String, Numbered(strings, input.Read7BitEncodedInt())); break;
            case BinaryToken.Integer: SetToken(JsonToken.Integer, input.Read7BitEncodedInt64()); break;
            // Values above long.MaxValue do not fit the long used for other integers, hence
            // BigInteger.
            case BinaryToken.UnsignedInteger: SetToken(JsonToken.Integer, new System.Numerics.BigInteger(input.ReadUInt64())); break;
            case BinaryToken.Double: SetToken(JsonToken.Float, input.ReadDouble()); break;
            case BinaryToken.Decimal: SetToken(JsonToken.Float, input.ReadDecimal()); break;
            case BinaryToken.True: SetToken(JsonToken.Boolean, true); break;
            case BinaryToken.False: SetToken(JsonToken.Boolean, false); break;
            case BinaryToken.Bytes: SetToken(JsonToken.Bytes, input.ReadBytes(input.Read7BitEncodedInt())); break;
            case BinaryToken.Date: SetToken(JsonToken.Date, DateTime.FromBinary(input.ReadInt64())); break;
            case BinaryToken.DateWithOffset:
                // Clock ticks come first and the offset in minutes second, the order in which they
                // were written.
                var ticks = input.ReadInt64();
                SetToken(JsonToken.Date, new DateTimeOffset(ticks, TimeSpan.FromMinutes(input.ReadInt16())));
                break;
            default: throw new JsonReaderException($"Unknown token tag {(byte)tag} in a binary snapshot.");
        }
    }

    /// <summary>
    /// With two texts seen, only 0 and 1 are valid; anything else raises a reader error instead of
    /// an index error.
    /// </summary>
    private static string Numbered(List<string> seen, int number) => number >= 0 && number < seen.Count
        ? seen[number]
        : throw new JsonReaderException($"Text number {number} was never defined.");
}
