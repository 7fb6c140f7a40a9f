namespace PortKelm.Core.Serialization;

/// <summary>The tags of the compact snapshot format, one byte before each token.</summary>
internal enum BinaryToken : byte
{
    StartObject,
    EndObject,
    StartArray,
    EndArray,

    /// <summary>A property name seen for the first time; it is given the next number.</summary>
    NewPropertyName,

    /// <summary>A property name by the number it was given.</summary>
    PropertyName,
    Null,
    Undefined,

    /// <summary>A text seen for the first time; like names, texts are numbered and repeats refer back.</summary>
    NewString,
    String,
    Integer,
    UnsignedInteger,
    Double,
    Decimal,
    True,
    False,
    Bytes,
    Date,
    DateWithOffset,
}
