using PortKelm.Tools.ContentBuilder.Art.Svg;

namespace PortKelm.Tools.ContentBuilder.Art.Figures;

/// <summary>How one unit is dressed: every part a figure is drawn from, as authored in the look table.</summary>
public sealed record Look(
    string Id,
    string Family,
    bool Female,
    int Age,
    Build Build,
    Rgb Skin,
    Face Face,
    Hair Hair,
    Rgb HairColour,
    Headwear Headwear,
    Rgb HeadwearColour,
    Outfit Outfit,
    Rgb CoatColour,
    Rgb ShirtColour,
    Trousers Trousers,
    Rgb TrousersColour,
    Weapon Weapon,
    char Trait,
    IReadOnlySet<Extra> Extras)
{
    public Rgb Accent => Palette.Trait(Trait);

    public bool Has(Extra extra) => Extras.Contains(extra);

    public bool IsBoss => Id.StartsWith("boss_", StringComparison.Ordinal);

    /// <summary>Grey comes with age, whatever colour the hair was.</summary>
    public Rgb AgedHair => Age >= 60 ? HairColour.Mix(Rgb.Parse("#d9d6e0"), 0.75) : Age >= 50 ? HairColour.Mix(Rgb.Parse("#b9b6c4"), 0.35) : HairColour;
}

/// <summary>Body shape, from slim to giant.</summary>
public enum Build { Slim, Lean, Average, Athletic, Stocky, Heavy, Giant }

/// <summary>Face shape; each brings its own jaw, brow, nose and mouth.</summary>
public enum Face { Oval, Square, Round, Long, Angular, Heart, Broad, Gaunt }

/// <summary>Hair style, drawn under any headwear.</summary>
public enum Hair { Bald, Buzz, Slick, Pompadour, Bob, Ponytail, Bun, Long, Curls, Afro, Mohawk, Spikes, Braid, Undercut, Dreads, Wavy }

/// <summary>What sits on the head.</summary>
public enum Headwear { None, Fedora, Trilby, Bowler, FlatCap, TopHat, Bandana, Helmet, Beanie, Cap, Mask, Headband, Beret, Welding, Captain, Crown }

/// <summary>The garment over the torso and arms.</summary>
public enum Outfit { Overcoat, Suit, Waistcoat, Leather, CutVest, Denim, LoudShirt, Linen, Oilskin, LongCoat, SharpSuit, TankTop, Hoodie, TrackJacket }

/// <summary>What covers the legs.</summary>
public enum Trousers { Slacks, Jeans, Cargo, Leather, Wide, Skirt }

/// <summary>What the unit fights with; the weapon sets the stance and the attack.</summary>
public enum Weapon { Revolver, Pistol, DrumGun, Shotgun, SawnOff, Cane, Bat, Chain, Machete, FireBottle, Katana, Knife, Baton, Crowbar, Cleaver, Harpoon, Sledge, Cards, GoldGun, Wrench }

/// <summary>Small details that make a look its own.</summary>
public enum Extra
{
    Beard, Moustache, Stubble, Goatee, Shades, Glasses, Scar, Earring, Tattoo, Chain, Tie, BowTie, Scarf,
    Eyepatch, Monocle, Cigar, GoldTeeth, Cape, Fur, Apron, Medals, Gloves, Pearls, Freckles,
}

/// <summary>How a weapon is used: it decides the attack pose.</summary>
public enum Attack { Aim, Swing, Lunge, Throw }
