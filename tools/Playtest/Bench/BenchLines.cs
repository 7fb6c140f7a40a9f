using System.Globalization;

namespace PortKelm.Tools.Playtest.Bench;

/// <summary>The bench's output: one <c>name=value</c> line per figure, and the statistics behind the figures.</summary>
internal static class BenchLines
{
    public static void Print(string name, string value) => Console.WriteLine($"{name}={value}");

    public static void Print(string name, double value) => Print(name, value.ToString("0.000", CultureInfo.InvariantCulture));

    public static void Print(string name, int value) => Print(name, value.ToString(CultureInfo.InvariantCulture));
}
