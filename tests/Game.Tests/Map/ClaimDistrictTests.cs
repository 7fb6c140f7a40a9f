/*
 * Follows the claim of a district after its last mission is won. The unlock signal goes out before
 * the map is entered, so the map comes up with the old states held in place by overrides. Once the
 * dialog has closed, the overrides are gone and the states follow the real progress.
 */
using PortKelm.Core.Bus;
using PortKelm.Game.App.States;
using PortKelm.Game.Map.City;
using PortKelm.Game.Map.Claim;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Game.Tests.Map;

public sealed class ClaimDistrictTests
{
    [Fact]
    public void A_claimed_district_is_shown_as_it_stood_then_turns_and_the_next_opens()
    {
        using var game = MapGame.Start((user, world) => MapGame.Win(user, world, 1, Difficulty.Normal, 7));
        // Names the chapter that has opened, 2, while the dialog speaks of the district just won,
        // 1.
        Signals.Get<MapUnlockedChapterSignal>().Dispatch(2);
        // A short settle instead of the usual second, to look at the map while the dialog is still
        // up.
        game.EnterMap(settle: 0.2);
        var city = game.City();
        var dialog = game.Area<MapClaimDistrictDialog>(MapClaimDistrictDialog.AreaId);

        // Right after the victory: the district still being conquered, without pulsing, and the next one shut.
        Assert.True(game.Ui.IsAreaVisible(MapClaimDistrictDialog.AreaId));
        Assert.Contains(UiLookups.Text("STR_MAP_DISTRICT_1"), dialog.Title.Text, StringComparison.Ordinal);
        Assert.True(dialog.BossWidget.SceneObject.ActiveSelf);
        Assert.Equal(0, city.PulseSpeed);
        // The profile already holds all seven wins, so these older states cannot come from the
        // progress itself.
        Assert.Equal([MapTileState.BeingConquered, MapTileState.Locked], [.. new[] { 1, 2 }.Select(city.GetMapTileState)]);
        Assert.False(city.GetTile(1)!.IsPulsing && city.PulseSpeed > 0);

        game.RunUntil(() => !game.Ui.IsAreaVisible(MapClaimDistrictDialog.AreaId), 10);

        Assert.Equal(MapTileState.Owned, city.GetMapTileState(1));
        Assert.Equal(MapTileState.BeingConquered, city.GetMapTileState(2));
        Assert.Empty(city.MapTileSetupOverrides);
        Assert.True(city.PulseSpeed > 0);
        Assert.True(city.GetTile(2)!.Highlight.ActiveSelf);
        Assert.Equal(0, dialog.GrayScale);
    }
}
