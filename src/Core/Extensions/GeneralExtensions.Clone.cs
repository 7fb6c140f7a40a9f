using PortKelm.Core.Serialization;

namespace PortKelm.Core.Extensions;

public static partial class GeneralExtensions
{
    /// <summary>A deep copy made through an object snapshot; every failure reaches the caller.</summary>
    public static T? DeepClone<T>(this T a) => Binary.GetDeepCopy(a);
}
