using PortKelm.Engine.Assets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Game.Map.Shared;

/// <summary>Opens the mission list of a story district at a difficulty, or of a side dungeon.</summary>
public static class MissionList
{
    public const string AreaId = "MissionSelectionDialog";

    public static void OpenDistrict(IUi ui, int districtId, Difficulty difficulty, Sprite? areaSprite = null) =>
        ui.Show(AreaId, new Request(BattleType.Story, difficulty, districtId, areaSprite));

    public static void OpenDungeon(IUi ui, BattleType dungeon) =>
        ui.Show(AreaId, new Request(dungeon, Difficulty.Normal, 0, null));

    /// <summary>What the list is asked to show.</summary>
    public sealed record Request(BattleType BattleType, Difficulty Difficulty, int DistrictId, Sprite? AreaSprite) : IUIAreaProperties;
}
