/*
 * Gathers the strings and sizes that tutorial builders share, so a screen name or button path is
 * written in one place. The bare names identify whole screens, as when UpgradeTutorial passes
 * UpgradeDialog as the area its step waits for, while the slash-separated ones lead down through
 * nested objects to one control. These are plain text that the compiler cannot check against the
 * scene, so a renamed object on a path has to be renamed here too.
 */
using System.Numerics;

namespace PortKelm.Game.Tutorials.Content;

/// <summary>The screens the tutorials wait for and the buttons they point at, as paths below the UI manager.</summary>
internal static class TutorialPaths
{
    public const string MissionEndDialog = "MissionEndDialog";
    public const string MapContentPanel = "MapContentPanel";
    /// <summary>
    /// The value is the dialog's name, not that of the MissionList object inside it, which appears
    /// as a segment of FirstMissionPlay.
    /// </summary>
    public const string MissionList = "MissionSelectionDialog";
    public const string TeamSetUp = "PrebattleScreen";
    public const string HireDialog = "HireDialog";
    public const string UpgradeDialog = "UpgradeDialog";
    public const string ArmyScreen = "ArmyScreen";
    public const string GoalsDialog = "GoalsDialog";

    public const string MissionEndNext = "DialogLayer/MissionEndDialog/Sequence/BottomArea/StandardFlow/NextButton";
    public const string FirstMissionPlay = "DialogLayer/MissionSelectionDialog/Body/MissionsPanel/MissionList/MissionListContent/Mission1/Content/PlayButton";
    public const string Fight = "DialogLayer/PrebattleScreen/Body/Right/Buttons/FightButton";
    public const string StoryPoster = "DialogLayer/NavPanel/Posters/Story";
    public const string NavRecruit = "DialogLayer/NavPanel/NavButtons/Recruit";
    public const string StreetContractId = "hiring_token_1_3";
    /// <summary>
    /// The last segment ends in the contract id, giving SummonItemWidget_hiring_token_1_3, so
    /// changing StreetContractId moves this path along with it.
    /// </summary>
    public const string StreetContract = "DialogLayer/HireDialog/Body/HirePage/HireContent/ContractsPanel/ContractsList/ContractsView/Contracts/MainContracts/SummonItemWidget_" + StreetContractId;
    public const string Summon = "DialogLayer/HireDialog/Body/HirePage/HireContent/Stage/SummonButtonCentre/SummonButton";
    public const string FirstGearSlot = "DialogLayer/ArmyScreen/PagesColumn/PageFrame/Pages/DetailPanel/GearSlots/GearSlot1";

    public static readonly Vector2 WideButton = new(320, 96);
    public static readonly Vector2 NavButton = new(200, 160);
    public static readonly Vector2 Card = new(170, 200);
    public static readonly Vector2 ContractCell = new(820, 140);
    public static readonly Vector2 Poster = new(420, 560);

    /// <summary>The n-th card of the team screen's roster, counted from 1.</summary>
    public static string RosterCard(int n) => "DialogLayer/PrebattleScreen/Body/RosterPanel/Roster/RosterContent/RosterGrid/UnitInfoWidget" + n;
}
