namespace PortKelm.Core.Resources;

/// <summary>No packaged asset of the asked type exists at the path.</summary>
public sealed class ResourceDoesNotExistException(string resourcePath)
    : Exception("Resource at path " + resourcePath + " does not exist")
{
    public string ResourcePath { get; } = resourcePath;
}
