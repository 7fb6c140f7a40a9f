/*
 * Tests the item card: how press length is read, what an unbound card does, how counts are worded,
 * and which upper word an id selects. ProbeCard is a bare card that counts clicks and detail
 * openings, so the press tests can compare numbers. The count test uses the real card layout, and
 * the id test calls a static method and needs no stage.
 */
using System.Numerics;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Tests.Ui.Widgets;

public sealed class ItemWidgetTests
{
    [Fact]
    public void A_short_press_clicks_a_long_one_opens_the_detail_once_and_one_between_does_neither()
    {
        using var stage = new WidgetStage();
        var card = stage.Place(ProbeCard.Make(), new Vector2(400, 400));
        card.Definition = stage.World.items.Values.First();
        stage.Frames();

        // Three lengths for three outcomes: 0.5 seconds clicks, 2.5 opens the detail once however
        // long it is held, and 0.95 falls between the two limits and does neither.
        stage.Press(card.SceneObject, 0.5);
        stage.Press(card.SceneObject, 2.5);
        stage.Press(card.SceneObject, 0.95);

        Assert.Equal(1, card.Clicks);
        Assert.Equal(1, card.Details);
        // Once Ignored returns true, a short and a long press both leave the counts at 1.
        card.Ignored = () => true;
        stage.Press(card.SceneObject, 0.3);
        stage.Press(card.SceneObject, 1.5);
        Assert.Equal((1, 1), (card.Clicks, card.Details));
    }

    [Fact]
    public void An_unbound_card_hides_its_picture_and_ignores_presses()
    {
        using var stage = new WidgetStage();
        var card = stage.Place(ProbeCard.Make(), new Vector2(400, 400));
        card.Definition = stage.World.items.Values.First();
        // Clearing a card that was bound proves that the picture is hidden by the change and not
        // just absent from the start.
        card.Definition = null;

        stage.Press(card.SceneObject, 0.2);

        Assert.False(card.Icon.Enabled);
        Assert.Equal(0, card.Clicks);
        card.Definition = stage.World.items.Values.First();
        Assert.True(card.Icon.Enabled);
    }

    /// <summary>
    /// With needed at 0 the text is the plain count. 10 of 10 counts as enough, so the bound is
    /// inclusive. A count of -1 gives no text and hides the label, and its colour is then not
    /// checked.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "5", true)]
    [InlineData(3, 10, "3/10", false)]
    [InlineData(10, 10, "10/10", true)]
    [InlineData(-1, 0, "", true)]
    public void The_count_reads_as_held_or_held_of_needed(int count, int needed, string shown, bool enough)
    {
        using var stage = new WidgetStage();
        var card = stage.Place(CardLayouts.ItemCard(), new Vector2(400, 400));
        card.Set(stage.World.items.Values.First(), count, needed);
        stage.Frames();

        var bit = card.SceneObject.FindChild("Count")!.GetComponent<ItemInventoryCountWidgetBit>()!;
        Assert.Equal(shown, bit.Label.Text);
        Assert.Equal(shown.Length > 0, bit.SceneObject.ActiveSelf);
        if (shown.Length > 0)
        {
            Assert.Equal(enough ? bit.EnoughColor : bit.NotEnoughColor, bit.Label.Color);
        }
    }

    /// <summary>
    /// For XP items a word in the id decides: "small" gives 1, "ultimate" 4, and "huge" falls back
    /// to 0. For awakening items it is the trailing number, with 0 if there is none. The 3 in the
    /// rank item's id is not read, so the type matters as well.
    /// </summary>
    [Theory]
    [InlineData("xp_consumable", "XpConsumable", 0)]
    [InlineData("xp_consumable_small_r", "XpConsumable", 1)]
    [InlineData("xp_consumable_ultimate_b", "XpConsumable", 4)]
    [InlineData("xp_consumable_huge_b", "XpConsumable", 0)]
    [InlineData("awaken_red_3", "AwakenMaterial", 3)]
    [InlineData("awaken_universal", "AwakenMaterial", 0)]
    [InlineData("rank_consumable_3", "RankConsumable", 0)]
    public void The_upper_word_is_read_from_the_id(string id, string type, int index)
    {
        var item = new ItemDefinition(id, "name", type, null, null, null);

        Assert.Equal(index, ItemUpperTextWidgetBit.IndexOf(item));
    }

    /// <summary>A card that counts what reaches it.</summary>
    private sealed class ProbeCard : GenericItemWidget<ItemDefinition>
    {
        public int Clicks { get; private set; }

        public int Details { get; private set; }

        public static ProbeCard Make()
        {
            var element = Layout.Element("Probe");
            Layout.Sized(element, 160, 160);
            element.Attach(new HitArea());
            var icon = element.Attach(new Image());
            var button = element.Attach(new KelmButton());
            // Button and icon are attached first and set in the initializer, so the card already
            // has both when it is attached.
            return element.Attach(new ProbeCard { Button = button, Icon = icon });
        }

        protected override void OnShowDetail() => Details++;

        protected override void AwakeMe()
        {
            base.AwakeMe();
            // Subscribes to the card's own event, so a press counts when the card reports a click,
            // not when the button merely feels one.
            OnClicked += () => Clicks++;
        }
    }
}
