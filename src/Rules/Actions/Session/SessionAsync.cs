using PortKelm.Engine.Context;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Session;

/// <summary>The running game of one player: the live profile and the world every screen and rule works on.</summary>
public sealed partial class SessionAsync
{
    private sealed class Holder
    {
        public SessionAsync? Session { get; set; }
    }

    /// <summary>The session of this game, none until start-up has made it.</summary>
    public static SessionAsync? Current
    {
        get => EngineContext.Current.Slot(() => new Holder()).Session;
        private set => EngineContext.Current.Slot(() => new Holder()).Session = value;
    }

    public IUser? User { get; set; }

    public WorldData? World { get; set; }

    /// <summary>The profile was made in this run (the stored flag is cleared by the first action).</summary>
    public bool IsNewProfile { get; private set; }

    public void ClearUser() => User = null;
}
