using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Rules.Data.Traits;

namespace PortKelm.Game.BattleView.Units;

/// <summary>The mark of a unit's trait beside its bars.</summary>
public sealed class TraitIndicator : Component
{
    public required Image Image { get; init; }

    public void SetTrait(CharacterTraitName trait) => Image.Sprite = Assets.TryLoad<Sprite>("Sprites/Traits/" + trait);
}
