namespace PortKelm.Rules.Actions.Pipeline;

/// <summary>A game server does not know the profile; repeating the action cannot help.</summary>
public sealed class InvalidUserProfileException : Exception
{
    public InvalidUserProfileException()
        : base("The server does not know this profile")
    {
    }

    public InvalidUserProfileException(string message)
        : base(message)
    {
    }

    public InvalidUserProfileException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
