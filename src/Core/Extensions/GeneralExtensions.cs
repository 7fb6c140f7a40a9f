namespace PortKelm.Core.Extensions;

/// <summary>Gzip of text, deep copies of objects and the digest of a generator's state.</summary>
public static partial class GeneralExtensions;
