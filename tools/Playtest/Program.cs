namespace PortKelm.Tools.Playtest;

/// <summary>Entry point of the Playtest tool.</summary>
public static class Program
{
    public static int Main(string[] args) => args.Length == 0 ? 0 : 2;
}
