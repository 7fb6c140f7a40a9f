/*
 * Shows the user badge and the currency panel through the UI manager, holds an ability icon until
 * its info panel opens, and compares the badge's level with the user's. The final overflow check
 * covers the manager's whole panel layer.
 */
using System.Numerics;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Cards.Abilities;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.UserPanel;

namespace PortKelm.Game.Tests.Ui.Widgets;

public sealed class HudLookTests
{
    [Fact]
    public void The_badge_and_the_purse_show_the_players_standing_and_a_held_ability_explains_itself()
    {
        using var stage = new WidgetStage();
        stage.Game.Ui.Show(UserPanelController.AreaId);
        stage.Game.Ui.Show(CurrencyPanelController.AreaId);
        var unit = stage.World.units.Values.First();
        var icon = stage.Place(CardLayouts.AbilityIcon(), new Vector2(300, 500));
        // Needs a first unit with at least one ability, as the index would throw on an empty list.
        icon.Definition = new AbilityPair(stage.World.abilities[unit.abilityIDs[0]], unit);
        stage.Frames(30);

        // Held for 1.5 seconds to count as a long press; the extra half second lets the panel open
        // before its visibility is read.
        stage.Press(icon.SceneObject, 1.5);
        stage.Game.Runner.RunFor(0.5);

        Assert.True(stage.Game.Ui.IsAreaVisible(AbilityInfoPanelController.AreaId));
        // The path follows the scene hierarchy, so renaming an object on it breaks this lookup.
        var level = stage.Game.Context.Scenes.Find("UIManager/PanelLayer/UserHUD/UserPanel/Badge/Standing/LevelLine/Level")!.GetComponent<Label>()!;
        Assert.Equal(stage.User.Level.ToString(System.Globalization.CultureInfo.InvariantCulture), level.Text);
        stage.Snapshot("hud");
        Assert.Empty(Label.FindOverflowing(stage.Game.Context.Scenes.Find("UIManager/PanelLayer")!).Select(l => l.SceneObject.Path + ": " + l.Text));
    }
}
