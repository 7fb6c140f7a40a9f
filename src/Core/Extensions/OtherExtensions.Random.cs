/*
 * Adds constrained draws to generators and turns a generator into a byte block and back. Save
 * picks the layout by the generator's type and puts a kind byte first; Restore matches that byte
 * and the exact length before reading the rest. Numbers are little-endian both ways, so a layout
 * change must reach its writer and its reader alike.
 */
using System.Buffers.Binary;
using PortKelm.Core.Random;

namespace PortKelm.Core.Extensions;

public static partial class OtherExtensions
{
    private const byte XorShiftKind = 1;
    private const byte MersenneKind = 2;

    /// <summary>Draws until the value differs from <paramref name="except"/>; the range must hold another value.</summary>
    public static int NextExcept(this IRandom random, int min, int max, int except)
    {
        int value;
        // Rejected values are drawn again, so one call may advance the generator several times.
        do
        {
            value = random.Next(min, max);
        }
        while (value == except);

        return value;
    }

    /// <summary>A non-negative 64-bit number from eight bytes, the first byte the least significant.</summary>
    public static long NextLong(this IRandom rng)
    {
        var bytes = new byte[8];
        rng.NextBytes(bytes);
        // The mask clears the sign bit: eight 0xFF bytes give long.MaxValue instead of -1.
        return BinaryPrimitives.ReadInt64LittleEndian(bytes) & long.MaxValue;
    }

    public static RandomState Save(this IRandom random) => random switch
    {
        XorShift128p xorShift => new RandomState { State = SaveXorShift(xorShift.State) },
        MersenneTwister twister => new RandomState { State = SaveMersenne(twister) },
        _ => throw new NotSupportedException($"The state of a {random.GetType().Name} cannot be read."),
    };

    public static IRandom Restore(this RandomState randomState)
    {
        // A null state becomes an empty block, which matches neither layout and ends in the
        // InvalidCastException.
        var block = randomState.State ?? [];
        return block switch
        {
            [XorShiftKind, ..] when block.Length == 17 => new XorShift128p(
                BinaryPrimitives.ReadInt64LittleEndian(block.AsSpan(1)),
                BinaryPrimitives.ReadInt64LittleEndian(block.AsSpan(9))),
            [MersenneKind, ..] when block.Length == 5 + (MersenneTwister.N * 4) => RestoreMersenne(block),
            _ => throw new InvalidCastException("The block does not hold a random generator."),
        };
    }

    private static byte[] SaveXorShift(XorShift128pState state)
    {
        // One kind byte and two 8-byte halves make 17, with the halves at offsets 1 and 9.
        var block = new byte[17];
        block[0] = XorShiftKind;
        BinaryPrimitives.WriteUInt64LittleEndian(block.AsSpan(1), state.a);
        BinaryPrimitives.WriteUInt64LittleEndian(block.AsSpan(9), state.b);
        return block;
    }

    private static byte[] SaveMersenne(MersenneTwister twister)
    {
        // The kind byte and the 4-byte index fill offsets 0 to 4, so table entry i starts at 5 +
        // 4i; entry 2 is at 13.
        var block = new byte[5 + (MersenneTwister.N * 4)];
        block[0] = MersenneKind;
        BinaryPrimitives.WriteInt32LittleEndian(block.AsSpan(1), twister.Index);
        var table = twister.Table;
        for (var i = 0; i < table.Length; i++)
        {
            BinaryPrimitives.WriteUInt32LittleEndian(block.AsSpan(5 + (i * 4)), table[i]);
        }

        return block;
    }

    private static MersenneTwister RestoreMersenne(byte[] block)
    {
        var table = new uint[MersenneTwister.N];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = BinaryPrimitives.ReadUInt32LittleEndian(block.AsSpan(5 + (i * 4)));
        }

        // The seed 0 does not come from the block; the saved table and index are handed over by
        // RestoreState.
        var twister = new MersenneTwister(0);
        twister.RestoreState(table, BinaryPrimitives.ReadInt32LittleEndian(block.AsSpan(1)));
        return twister;
    }
}
