/*
 * Boots the game with two contracts of one kind in the profile, then drives the small hiring
 * dialog by taps and checks its list, its hint and the outcome of one hire.
 */
using PortKelm.Game.Screens.Hire;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Tests.Screens.Hire;

public sealed class SummoningDialogTests
{
    [Fact]
    public void The_small_hiring_box_lists_whole_contracts_only_asks_for_one_and_hires_with_one_held()
    {
        using var game = ScreenGame.Start((user, _) => user.Items["hiring_token_1_3"] = 2, UnitInfoWidget.UnitInfoPanelId);
        game.Open(SummoningDialogController.AreaId);
        var view = game.Area<SummoningDialogView>(SummoningDialogController.AreaId);
        var world = game.World();

        Assert.All(view.Widgets.Where(w => w.SceneObject.ActiveSelf), w => Assert.Equal(ItemType.SummonToken, w.Contract!.Type));
        // Assert.All passes on an empty list, so this count proves that the contracts are really
        // there.
        Assert.Equal(world.items.Values.Count(i => i.Type == ItemType.SummonToken), view.Widgets.Count(w => w.SceneObject.ActiveSelf));

        Assert.True(view.ChooseHint.SceneObject.ActiveSelf);
        Assert.False(view.SelectedItem.SceneObject.ActiveSelf);

        game.Tap(view.Widgets.First(w => w.Contract!.ItemId == "hiring_token_1_3").SceneObject);
        Assert.False(view.ChooseHint.SceneObject.ActiveSelf);
        game.Tap(SummoningDialogController.AreaId, "SummonButton");
        game.Runner.RunFor(1);

        Assert.Equal(1, game.User().Items["hiring_token_1_3"]);
        Assert.Equal(1, view.SelectedItem.LeftValue);
        Assert.True(game.Ui.IsAreaVisible(UnitInfoWidget.UnitInfoPanelId));
    }
}
