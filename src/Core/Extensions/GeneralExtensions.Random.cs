using System.Security.Cryptography;
using PortKelm.Core.Random;

namespace PortKelm.Core.Extensions;

public static partial class GeneralExtensions
{
    /// <summary>The digest of a generator's snapshot as upper-case hexadecimal pairs joined by "-".</summary>
    public static string CurrentState(this IRandom random) =>
        BitConverter.ToString(MD5.HashData(random.Save().State));
}
