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

        public ISessionRoot? Root { get; set; }
    }

    /// <summary>The session of this game, none until start-up has made it.</summary>
    public static SessionAsync? Current
    {
        get => Slot.Session;
        internal set => Slot.Session = value;
    }

    /// <summary>The game's root, once installed.</summary>
    public static ISessionRoot? Root => Slot.Root;

    private static Holder Slot => EngineContext.Current.Slot(() => new Holder());

    public IUser? User { get; set; }

    public WorldData? World { get; set; }

    /// <summary>The profile was made in this run (the stored flag is cleared by the first action).</summary>
    public bool IsNewProfile { get; internal set; }

    public static void UseRoot(ISessionRoot root) => Slot.Root = root ?? throw new ArgumentNullException(nameof(root));

    public void ClearUser() => User = null;
}
