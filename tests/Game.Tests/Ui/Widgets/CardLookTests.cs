/*
 * Places unit, gear and item cards and the currency bar on one stage, fills them from the stage's
 * profile and world data, and checks that no label overflows. Frames run before the check so that
 * the widgets can settle, and a snapshot records the result.
 */
using System.Numerics;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Rules.Data.Gear;

namespace PortKelm.Game.Tests.Ui.Widgets;

public sealed class CardLookTests
{
    [Fact]
    public void The_cards_and_the_purse_fit_their_text_on_a_lived_in_profile()
    {
        using var stage = new WidgetStage();
        var units = stage.User.Units.Values.ToList();
        for (var i = 0; i < units.Count; i++)
        {
            // Cards stand 190 apart: the third, with i = 2, starts at 80 + 380 = 460.
            var card = stage.Place(CardLayouts.UnitCard("Unit" + i), new Vector2(80 + (i * 190), 200));
            card.Configure(enableLeaderSkill: true, enableMaxLabel: true, enablePartyLabel: true, enableFusionLabel: true, null, allowIconGreyout: false);
            card.Definition = units[i];
        }

        // A card without a definition joins the same overflow check.
        var empty = stage.Place(CardLayouts.UnitCard("Empty"), new Vector2(80, 420));
        empty.Definition = null;
        var gear = stage.Place(CardLayouts.GearCard(), new Vector2(270, 420));
        var set = stage.World.gearSets.Keys.First();
        gear.Definition = new GearInfo { Id = 1, GearSetId = set, Slot = 2, Level = 8, Grade = 4, Rarity = GearRarity.Unique };
        var item = stage.Place(CardLayouts.ItemCard(), new Vector2(460, 420));
        var xp = stage.World.items.Values.First(i => i.Type == Rules.Data.Items.ItemType.XpConsumable);
        item.Set(xp, 3, 10);
        var bar = CurrencyBarLayout.Build(stage.Canvas.SceneObject);
        // Not awaited; the frames below give it time to fill the bar.
        _ = bar.Show(string.Empty, stage.Context, null);
        stage.Frames(60);

        stage.Snapshot("cards");
        // Path and text are selected so that a failure names the offending label.
        Assert.Empty(stage.Overflowing().Select(l => l.SceneObject.Path + ": " + l.Text));
        Assert.Equal("3/10", item.SceneObject.FindChild("Count")!.GetComponent<Engine.Widgets.Label>()!.Text);
    }
}
