using PortKelm.Rules.Actions.Net;
using PortKelm.Rules.Actions.Settings;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Tests.Actions.Support;

namespace PortKelm.Rules.Tests.Actions.Net;

/// <summary>A game whose profile the loopback server knows, with a client that talks to that server.</summary>
public sealed class ServerTest : IDisposable
{
    public const string UserKey = "u-4711";
    public const string SessionKey = "s-secret-0815";

    private ServerTest(bool registered)
    {
        Game = ActionTest.WithProfile();
        ServiceSettings.Current = new ServiceSettings { GameServerUrl = Server.Url, SigningKey = Convert.ToBase64String(Server.SigningKey) };
        if (registered)
        {
            User.Key = UserKey;
            User.SessionKey = SessionKey;
        }

        User.NextRequestId = 40;
        User.SC = 100;
        Connection = new ServerConnection(User, Game.World);
        Assert.Equal(["Connection is not encrypted"], Game.TakeErrors());
    }

    public ActionTest Game { get; }

    public LoopbackGameServer Server { get; } = new();

    public ServerConnection Connection { get; }

    public IUser User => Game.User;

    /// <summary>A game whose profile has its server keys.</summary>
    public static ServerTest Registered() => new(registered: true);

    /// <summary>A game whose profile the server has not seen yet.</summary>
    public static ServerTest Unregistered() => new(registered: false);

    /// <summary>
    /// Runs frames without moving game time until the task ends, waiting in real time for the network between
    /// them; a time-out therefore fires only when a test moves the clock.
    /// </summary>
    public T Pump<T>(Task<T> task)
    {
        var host = Game.Runner.Host;
        var giveUp = Environment.TickCount64 + 10_000;
        while (!task.IsCompleted)
        {
            SpinWait.SpinUntil(() => host.HasFrameWork, 20);
            host.RunFrame(0);
            Assert.True(Environment.TickCount64 < giveUp, "The exchange with the loopback server did not end");
        }

        return task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Server.Dispose();
        Game.Dispose();
    }
}
