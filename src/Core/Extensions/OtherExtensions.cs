namespace PortKelm.Core.Extensions;

/// <summary>Small value operations: strings, bits, markup, casts, conditional calls, encodings and random draws.</summary>
public static partial class OtherExtensions;
