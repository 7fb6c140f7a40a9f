namespace PortKelm.Core.Collections;

/// <summary>Operations over sequences, lists, arrays, sets and dictionaries; sequence results are lazy.</summary>
public static partial class EnumerableExtensions;
