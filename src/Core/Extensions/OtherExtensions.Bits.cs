/*
 * Sets, clears and tests single bits of a 64-bit value through one shared mask.
 */
namespace PortKelm.Core.Extensions;

public static partial class OtherExtensions
{
    public static long SetBit(this long value, int bitPosition) => value | Bit(bitPosition);

    public static long ClearBit(this long value, int bitPosition) => value & ~Bit(bitPosition);

    public static bool IsBitSet(this long value, int bitPosition) => (value & Bit(bitPosition)) != 0;

    /// <summary>
    /// C# takes a long's shift count modulo 64, so without the range check 64 would select bit 0.
    /// </summary>
    private static long Bit(int bitPosition) => bitPosition is >= 0 and <= 63
        ? 1L << bitPosition
        : throw new ArgumentOutOfRangeException(nameof(bitPosition), bitPosition, "A 64-bit mask has bits 0 to 63.");
}
