using PortKelm.Engine.Assets;

namespace PortKelm.Desktop.Launch;

/// <summary>
/// Reads a small drawing on a thread of its own while the window opens. The first drawing the game reads costs
/// some hundreds of milliseconds of one-time preparation of the vector reader, which would otherwise come before
/// the boot screen; nothing read here is kept.
/// </summary>
internal static class VectorWarmUp
{
    private const string Drawing =
        "<svg xmlns='http://www.w3.org/2000/svg' width='64' height='64' viewBox='0 0 64 64'>" +
        "<defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#1b1640'/>" +
        "<stop offset='1' stop-color='#3a2d6b' stop-opacity='0.8'/></linearGradient></defs>" +
        "<g transform='translate(2 2)' opacity='0.9'><rect width='60' height='60' rx='6' fill='url(#g)'/>" +
        "<circle cx='32' cy='24' r='10' fill='#f5c451' stroke='#000' stroke-width='2'/>" +
        "<path d='M8 56 L24 36 Q32 30 40 36 L56 56 Z' fill='#2b2b2b'/>" +
        "<polygon points='10,10 20,10 15,18' fill='#e04b4b'/><ellipse cx='50' cy='12' rx='6' ry='3' fill='#fff'/></g></svg>";

    public static void Start()
    {
        var thread = new Thread(Read) { IsBackground = true, Name = "Vector warm-up" };
        thread.Start();
    }

    private static void Read()
    {
        try
        {
            VectorSprite.Parse("warm-up", Drawing);
        }
        catch (InvalidDataException)
        {
            // The game reads its own drawings later and reports any fault there.
        }
    }
}
