namespace PortKelm.Engine.Context;

/// <summary>
/// Where failures go that no caller can receive: lifecycle hooks, routines, posted work and tasks that nobody
/// awaits. The game keeps running; the handler (the game's log) decides what to do with the error.
/// </summary>
public sealed class UnhandledErrors
{
    /// <summary>Receives every unhandled failure; without one, failures are written to the standard error stream.</summary>
    public Action<Exception>? Handler { get; set; }

    /// <summary>Hands a failure to the handler. A failing handler never takes the game down.</summary>
    public void Report(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        var handler = Handler;
        if (handler is null)
        {
            Console.Error.WriteLine(error);
            return;
        }

        try
        {
            handler(error);
        }
        catch (Exception handlerError)
        {
            Console.Error.WriteLine(new AggregateException("The error handler failed.", error, handlerError));
        }
    }
}
