namespace PortKelm.Rules.Actions.Session;

/// <summary>
/// What the session needs of the game's root: a place to keep the session, and the handlers that run once
/// boot has finished, in the order added. The game's root implements it and installs itself with
/// <see cref="SessionAsync.UseRoot"/>.
/// </summary>
public interface ISessionRoot
{
    SessionAsync? Session { get; set; }

    void AddBootFinishedHandler(Func<Task> handler);
}
