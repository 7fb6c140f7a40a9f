namespace PortKelm.Core.Net;

/// <summary>The game-server variants a build may talk to.</summary>
public enum ServerType
{
    Live = 0,
    Dev = 1,
    Preview = 2,
    Qa = 3,
}
