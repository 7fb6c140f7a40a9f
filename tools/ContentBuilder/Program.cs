namespace PortKelm.Tools.ContentBuilder;

/// <summary>Entry point of the ContentBuilder tool.</summary>
public static class Program
{
    public static int Main(string[] args) => args.Length == 0 ? 0 : 2;
}
