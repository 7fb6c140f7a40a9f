/*
 * Encodes the calls of the JSON library as tagged binary tokens that BinaryTokenReader can replay.
 * Most overrides first call the base method, which tracks the nesting and rejects a token that is
 * out of place, and then write a tag and its payload. Closing tokens arrive through WriteEnd,
 * which the base class calls when it closes a container. Two dictionaries number names and texts
 * by first appearance, and the reader rebuilds the same numbering, so tags, payload order and
 * numbering must change on both sides together.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace PortKelm.Core.Serialization;

/// <summary>
/// Writes the JSON library's token stream as compact binary: a tag byte per token, numbers as variable-length
/// integers or raw doubles, and each property name and text spelt once and then referred to by number.
/// </summary>
internal sealed class BinaryTokenWriter(Stream stream) : JsonWriter
{
    /// <summary>
    /// leaveOpen keeps the stream in the caller's hands: disposing this writer's output would not
    /// close it.
    /// </summary>
    private readonly BinaryWriter output = new(stream, System.Text.Encoding.UTF8, leaveOpen: true);
    /// <summary>
    /// Ordinal comparison gives names that differ only in case their own numbers, so each comes
    /// back exactly as written.
    /// </summary>
    private readonly Dictionary<string, int> names = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> strings = new(StringComparer.Ordinal);

    public override void Flush() => output.Flush();

    public override void WriteStartObject()
    {
        base.WriteStartObject();
        Tag(BinaryToken.StartObject);
    }

    public override void WriteStartArray()
    {
        base.WriteStartArray();
        Tag(BinaryToken.StartArray);
    }

    public override void WritePropertyName(string name)
    {
        base.WritePropertyName(name);
        if (names.TryGetValue(name, out var number))
        {
            Tag(BinaryToken.PropertyName);
            output.Write7BitEncodedInt(number);
            return;
        }

        // The count is taken before the entry goes in, so numbers run from 0. Writing "id", "hp",
        // "id" stores both names in full as 0 and 1, then just the number 0.
        names.Add(name, names.Count);
        Tag(BinaryToken.NewPropertyName);
        output.Write(name);
    }

    public override void WriteNull()
    {
        base.WriteNull();
        Tag(BinaryToken.Null);
    }

    public override void WriteUndefined()
    {
        base.WriteUndefined();
        Tag(BinaryToken.Undefined);
    }

    /// <summary>
    /// Null gets the plain null tag and no number; an empty string is a text like others and is
    /// numbered.
    /// </summary>
    public override void WriteValue(string? value)
    {
        base.WriteValue(value);
        if (value is null)
        {
            Tag(BinaryToken.Null);
            return;
        }

        if (strings.TryGetValue(value, out var number))
        {
            Tag(BinaryToken.String);
            output.Write7BitEncodedInt(number);
            return;
        }

        strings.Add(value, strings.Count);
        Tag(BinaryToken.NewString);
        output.Write(value);
    }

    /// <summary>
    /// Char, Guid, TimeSpan and Uri go through the string overload, which does the base call and
    /// shares repeated texts. They come back as string tokens.
    /// </summary>
    public override void WriteValue(char value) => WriteValue(value.ToString());

    public override void WriteValue(Guid value) => WriteValue(value.ToString("D"));

    public override void WriteValue(TimeSpan value) => WriteValue(value.ToString("c", CultureInfo.InvariantCulture));

    public override void WriteValue(Uri? value) => WriteValue(value?.OriginalString);

    public override void WriteValue(bool value)
    {
        base.WriteValue(value);
        Tag(value ? BinaryToken.True : BinaryToken.False);
    }

    /// <summary>
    /// Each integer overload hands over its own base call, and WriteInteger runs it before the tag;
    /// widening to long loses nothing.
    /// </summary>
    public override void WriteValue(int value) => WriteInteger(value, () => base.WriteValue(value));

    public override void WriteValue(uint value) => WriteInteger(value, () => base.WriteValue(value));

    public override void WriteValue(short value) => WriteInteger(value, () => base.WriteValue(value));

    public override void WriteValue(ushort value) => WriteInteger(value, () => base.WriteValue(value));

    public override void WriteValue(byte value) => WriteInteger(value, () => base.WriteValue(value));

    public override void WriteValue(sbyte value) => WriteInteger(value, () => base.WriteValue(value));

    public override void WriteValue(long value) => WriteInteger(value, () => base.WriteValue(value));

    /// <summary>
    /// Up to 9223372036854775807 the value takes the shared integer form; from 9223372036854775808
    /// on it is stored as eight raw bytes under its own tag.
    /// </summary>
    public override void WriteValue(ulong value)
    {
        if (value <= long.MaxValue)
        {
            WriteInteger((long)value, () => base.WriteValue(value));
            return;
        }

        base.WriteValue(value);
        Tag(BinaryToken.UnsignedInteger);
        output.Write(value);
    }

    /// <summary>
    /// Widening is exact, so casting back gives the same float, though 0.1f reads as about
    /// 0.10000000149 when taken as a double.
    /// </summary>
    public override void WriteValue(float value) => WriteValue((double)value);

    public override void WriteValue(double value)
    {
        base.WriteValue(value);
        Tag(BinaryToken.Double);
        output.Write(value);
    }

    public override void WriteValue(decimal value)
    {
        base.WriteValue(value);
        Tag(BinaryToken.Decimal);
        output.Write(value);
    }

    public override void WriteValue(DateTime value)
    {
        base.WriteValue(value);
        Tag(BinaryToken.Date);
        // ToBinary packs the kind with the ticks, so UTC, local and unspecified times stay
        // distinct.
        output.Write(value.ToBinary());
    }

    public override void WriteValue(DateTimeOffset value)
    {
        base.WriteValue(value);
        Tag(BinaryToken.DateWithOffset);
        output.Write(value.Ticks);
        // Offsets are whole minutes within 14 hours either way, at most 840, so a short holds
        // them.
        output.Write((short)value.Offset.TotalMinutes);
    }

    public override void WriteValue(byte[]? value)
    {
        base.WriteValue(value);
        if (value is null)
        {
            Tag(BinaryToken.Null);
            return;
        }

        Tag(BinaryToken.Bytes);
        // The length goes first so the reader knows where the bytes stop; an empty array is length
        // 0, distinct from null.
        output.Write7BitEncodedInt(value.Length);
        output.Write(value);
    }

    public override void WriteRaw(string? json) =>
        throw new NotSupportedException("Raw JSON has no place in a binary snapshot.");

    /// <summary>
    /// Comments are dropped without a tag, so they never reach the reader.
    /// </summary>
    public override void WriteComment(string? text)
    {
    }

    protected override void WriteEnd(JsonToken token) =>
        Tag(token == JsonToken.EndObject ? BinaryToken.EndObject : BinaryToken.EndArray);

    /// <summary>
    /// The variable-length form is short for small values: 5 takes one byte and 300 two, but a
    /// negative number takes ten.
    /// </summary>
    private void WriteInteger(long value, Action bookkeeping)
    {
        bookkeeping();
        Tag(BinaryToken.Integer);
        output.Write7BitEncodedInt64(value);
    }

    private void Tag(BinaryToken token) => output.Write((byte)token);
}
