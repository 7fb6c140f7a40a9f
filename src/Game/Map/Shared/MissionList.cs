using PortKelm.Engine.Assets;
using PortKelm.Game.Map.Missions.List;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Game.Map.Shared;

/// <summary>Opens the mission list of a story district at a difficulty, or of a side dungeon.</summary>
public static class MissionList
{
    public const string AreaId = "MissionSelectionDialog";

    public static void OpenDistrict(IUi ui, int districtId, Difficulty difficulty, Sprite? areaSprite = null) =>
        ui.Show(AreaId, new MissionSelectionController.Properties { BattleType = BattleType.Story, Difficulty = difficulty, DistrictId = districtId, AreaSprite = areaSprite });

    public static void OpenDungeon(IUi ui, BattleType dungeon) =>
        ui.Show(AreaId, new MissionSelectionController.Properties { BattleType = dungeon });
}
