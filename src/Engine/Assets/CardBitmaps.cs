namespace PortKelm.Engine.Assets;

/// <summary>
/// The bitmap sprites of one thread that have a copy on the graphics card, and the frame each was drawn in last.
/// A bitmap is kept by its sprite for as long as the game runs, and its copy on the card would be too: the boot's
/// full-screen backdrop and logo would sit beside every screen and every fight drawn after them. Once a screen
/// has settled, a copy the frame drawn last did not draw goes, and the sprite moves the bitmap onto the card again
/// when it is next drawn. A copy sent ahead of its first draw stays for that draw.
/// </summary>
internal sealed class CardBitmaps
{
    [ThreadStatic]
    private static CardBitmaps? current;

    private readonly HashSet<BitmapSprite> onCard = [];

    /// <summary>The bitmaps on the card of the calling thread.</summary>
    public static CardBitmaps Current => current ??= new CardBitmaps();

    public void Add(BitmapSprite sprite) => onCard.Add(sprite);

    public void Remove(BitmapSprite sprite) => onCard.Remove(sprite);

    /// <summary>
    /// Lets go of the copy of every bitmap drawn only before <paramref name="frameDrawnLast"/>; one that waits for
    /// its next draw, or was drawn in that frame or after it, stays. Without frames nothing goes. True where a
    /// copy went.
    /// </summary>
    public bool LetGoOfUndrawn(long? frameDrawnLast)
    {
        if (frameDrawnLast is not { } last)
        {
            return false;
        }

        var undrawn = onCard.Where(s => s.DrawnInFrame < last).ToList();
        undrawn.ForEach(s => s.LetGoOfCardCopy());
        return undrawn.Count > 0;
    }
}
