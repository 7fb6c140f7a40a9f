namespace PortKelm.Core.Random;

/// <summary>A source of random numbers; upper bounds are exclusive.</summary>
public interface IRandom
{
    int Next();

    int Next(int maxValue);

    int Next(int minValue, int maxValue);

    double NextDouble();

    void NextBytes(byte[] buffer);
}
