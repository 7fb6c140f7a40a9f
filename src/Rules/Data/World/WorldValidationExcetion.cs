namespace PortKelm.Rules.Data.World;

/// <summary>A world that cannot be used: the message holds every error found.</summary>
public sealed class WorldValidationExcetion : FormatException
{
    public WorldValidationExcetion(string message)
        : base(message)
    {
    }

    public WorldValidationExcetion(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public WorldValidationExcetion()
    {
    }
}
