using PortKelm.Game.App.States;
using PortKelm.Game.Map.Unlocks;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Tools.Playtest.Gallery.Samples;

/// <summary>Samples for the landing navigation, the city map and its dialogs.</summary>
internal static class MapSamples
{
    /// <summary>The pictures of an area of this feature, or null when the area is not one of its own.</summary>
    public static IReadOnlyList<(string State, IUIAreaProperties? Properties)>? For(string id) => id switch
    {
        "MapContentPanel" =>
        [
            ("story", new MapContentProperties { MapMode = MapModes.Story, BattleType = BattleType.Story }),
            ("side", new MapContentProperties { MapMode = MapModes.SideMissions, BattleType = BattleType.GearHunt }),
        ],
        FeatureUnlockDialog.AreaId =>
        [
            ("", new FeatureUnlockProperties
            {
                Title = "3. The Rail Yard",
                Requirement = "Claim the district before it first.",
                Description = "The Road Kings park their bikes between the freight cars and sell what falls off the trains.",
            }),
        ],
        DungeonUnlockDialog.AreaId => [("", new DungeonUnlockDialog.Properties { BattleType = BattleType.AwakeningRed })],
        "MapClaimDistrictDialog" => [("", new ClaimDistrictProperties { Chapter = 2 })],
        _ => null,
    };
}
