namespace PortKelm.Tools.Playtest.Commands;

/// <summary>One thing the playtest tool can do, named on its command line.</summary>
internal interface ICommand
{
    string Name { get; }

    /// <summary>One line for the list of commands.</summary>
    string Summary { get; }

    /// <summary>Runs with the arguments after the command's name; returns the exit code.</summary>
    int Run(IReadOnlyList<string> args);
}
