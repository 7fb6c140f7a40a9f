using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Rules.Data.Traits;

namespace PortKelm.Game.BattleView.Units;

/// <summary>The mark of a unit's trait beside its bars.</summary>
public sealed class TraitIndicator : Component
{
    public required Image Image { get; init; }

    /// <summary>The mark of each trait; by default every trait that has a picture.</summary>
    public IReadOnlyList<TraitIcon> TraitIcons { get; init; } = DrawnTraits();

    /// <summary>Shows the trait's mark; a trait without one leaves the mark as it was.</summary>
    public void SetTrait(CharacterTraitName trait)
    {
        if (TraitIcons.FirstOrDefault(icon => icon.Trait == trait) is { } entry)
        {
            Image.Sprite = entry.Sprite;
        }
    }

    private static List<TraitIcon> DrawnTraits() =>
        [.. Enum.GetValues<CharacterTraitName>()
            .Select(trait => new TraitIcon(trait, Assets.TryLoad<Sprite>("Sprites/Traits/" + trait)))
            .Where(icon => icon.Sprite is not null)];

    /// <summary>One trait's mark.</summary>
    public sealed record TraitIcon(CharacterTraitName Trait, Sprite? Sprite);
}
