using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Widgets.Items;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Kit;

/// <summary>The game's cards as these screens place them: at a size, and passive inside a cell that acts as a whole.</summary>
internal static class Cards
{
    public static UnitInfoWidget Unit(string name, float size = CardLayouts.CardSize) => Sized(CardLayouts.UnitCard(name), size, size);

    public static ItemWidget Item(string name, float size = CardLayouts.CardSize) => Sized(CardLayouts.ItemCard(name), size, size);

    /// <summary>Lets taps through a card to the cell beneath it.</summary>
    public static T Passive<T>(T card)
        where T : Component
    {
        card.SceneObject.GetOrAddComponent<CanvasGroup>().BlocksPointer = false;
        return card;
    }
}
