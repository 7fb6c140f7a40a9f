namespace PortKelm.Rules.Data.Profile;

/// <summary>The live profile of the running session: the stored profile plus the sound switch and retention marks.</summary>
public interface IUser : IUserData
{
    bool Sfx { get; set; }

    /// <summary>Bit n set: the retention event of day n since joining was sent.</summary>
    long Retention { get; set; }
}
