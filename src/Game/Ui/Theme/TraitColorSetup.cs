/*
 * Maps traits, gear rarities and star states to colours, and traits to icons as well. The colours
 * start from the shared palette and can be replaced only while the object is being initialised.
 * Standard also loads the trait icons, through the same path helper that Pictures uses, so the
 * list of pictures and the loaded icons agree. The lookups are plain switches over these
 * properties, with a fallback for values they don't list.
 */
using PortKelm.Engine.Assets;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Traits;
using SkiaSharp;

namespace PortKelm.Game.Ui.Theme;

/// <summary>The colours and icons of the character traits, the gear rarities and the star states.</summary>
public sealed class TraitColorSetup
{
    /// <summary>
    /// Returned by the colour lookups for an unlisted value, so a gap shows up as bright magenta on
    /// screen instead of throwing.
    /// </summary>
    private static readonly SKColor Unknown = SKColors.Magenta;

    /// <summary>
    /// The indexes here and below rely on the palette's order R, Y, B, L, D; reordering that list
    /// would silently recolour the traits.
    /// </summary>
    public SKColor Fiery { get; init; } = Palette.Traits[0];

    public SKColor Deceitful { get; init; } = Palette.Traits[1];

    public SKColor Calm { get; init; } = Palette.Traits[2];

    public SKColor Loyal { get; init; } = Palette.Traits[3];

    public SKColor Psychotic { get; init; } = Palette.Traits[4];

    public SKColor Common { get; init; } = Palette.Rarities[0];

    public SKColor Uncommon { get; init; } = Palette.Rarities[1];

    public SKColor Rare { get; init; } = Palette.Rarities[2];

    public SKColor Unique { get; init; } = Palette.Rarities[3];

    public SKColor Legendary { get; init; } = Palette.Rarities[4];

    public SKColor FoodStar { get; init; } = Palette.Muted;

    public SKColor UnawakenedStar { get; init; } = Palette.Gold;

    public SKColor AwakenedStar { get; init; } = Palette.Energy;

    /// <summary>
    /// The icons stay null unless an initialiser sets them, as Standard does; a plain new instance
    /// has colours only.
    /// </summary>
    public Sprite? FieryIcon { get; init; }

    public Sprite? DeceitfulIcon { get; init; }

    public Sprite? CalmIcon { get; init; }

    public Sprite? LoyalIcon { get; init; }

    public Sprite? PsychoticIcon { get; init; }

    /// <summary>The game's table, with the trait shapes from the packaged pictures.</summary>
    public static TraitColorSetup Standard() => new()
    {
        FieryIcon = Icon(CharacterTraitName.R),
        DeceitfulIcon = Icon(CharacterTraitName.Y),
        CalmIcon = Icon(CharacterTraitName.B),
        LoyalIcon = Icon(CharacterTraitName.L),
        PsychoticIcon = Icon(CharacterTraitName.D),
    };

    public SKColor GetColor(CharacterTraitName trait) => trait switch
    {
        CharacterTraitName.R => Fiery,
        CharacterTraitName.Y => Deceitful,
        CharacterTraitName.B => Calm,
        CharacterTraitName.L => Loyal,
        CharacterTraitName.D => Psychotic,
        _ => Unknown,
    };

    /// <summary>The colour of a trait by its lower-case letter.</summary>
    public SKColor GetColor(char letter) => letter switch
    {
        'b' => Calm,
        'd' => Psychotic,
        'l' => Loyal,
        'r' => Fiery,
        'y' => Deceitful,
        _ => Unknown,
    };

    /// <summary>
    /// Reads this instance's properties and not the palette, so a colour replaced at initialisation
    /// is honoured.
    /// </summary>
    public SKColor GetGearColor(GearRarity rarity) => rarity switch
    {
        GearRarity.Common => Common,
        GearRarity.Uncommon => Uncommon,
        GearRarity.Rare => Rare,
        GearRarity.Unique => Unique,
        GearRarity.Legendary => Legendary,
        _ => Unknown,
    };

    /// <summary>
    /// Unlike the colour lookups, this has no visible fallback: an unlisted trait gives null, just
    /// as an icon that was not set does, so callers must handle null.
    /// </summary>
    public Sprite? GetTraitSprite(CharacterTraitName trait) => trait switch
    {
        CharacterTraitName.R => FieryIcon,
        CharacterTraitName.Y => DeceitfulIcon,
        CharacterTraitName.B => CalmIcon,
        CharacterTraitName.L => LoyalIcon,
        CharacterTraitName.D => PsychoticIcon,
        _ => null,
    };

    /// <summary>The pictures of the trait shapes, which a window can read before the table is made.</summary>
    public static IEnumerable<string> Pictures =>
        new[] { CharacterTraitName.R, CharacterTraitName.Y, CharacterTraitName.B, CharacterTraitName.L, CharacterTraitName.D }.Select(IconPath);

    private static Sprite? Icon(CharacterTraitName trait) => Assets.TryLoad<Sprite>(IconPath(trait));

    /// <summary>
    /// The enum member's name becomes the file name, so R gives "Sprites/Traits/R"; renaming a
    /// member changes the path that is loaded.
    /// </summary>
    private static string IconPath(CharacterTraitName trait) => "Sprites/Traits/" + trait;
}
