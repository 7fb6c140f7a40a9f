using PortKelm.Core.Services;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.Ui.Areas;
using PortKelm.Rules.Battle.Driver;

namespace PortKelm.Game.BattleView.Menu;

/// <summary>
/// The area "BattleMenu": the battle screen's controls as the UI manager sees them. Each show hands its
/// properties to the screen of the running battle, which hides, shows and holds back its parts by them.
/// </summary>
public sealed class BattleMenuPanelController : BaseUIAreaController<BattleMenuPanelController, BattleMenuProperties>, IUIPanelController
{
    public const string AreaId = "BattleMenu";

    /// <summary>Shown whenever the acting unit's abilities are offered.</summary>
    public static readonly BattleMenuProperties NoInit = new() { SkipInit = true, HideWaveCounter = true };

    /// <summary>Shown when an ability's focus ends.</summary>
    public static readonly BattleMenuProperties HideAbilities = new()
    {
        SkipInit = true,
        HideWaveCounter = true,
        HideSkillDescription = true,
        HideAbilities = true,
    };

    /// <summary>Shown while an ability is in focus: the menu buttons wait.</summary>
    public static readonly BattleMenuProperties Focus = new()
    {
        SkipInit = true,
        HideWaveCounter = true,
        HideBottomPanelBg = true,
        HideSkillDescription = true,
        HideAbilities = true,
        DisableExitButton = true,
        DisableHelpButton = true,
        DisableAutoplayButton = true,
    };

    /// <summary>Shown around a wave change and before the revive offer. The abilities are left as they are.</summary>
    public static readonly BattleMenuProperties HideAll = new()
    {
        SkipInit = true,
        HideWaveCounter = true,
        HideBottomPanelBg = true,
        HideSkillDescription = true,
        HideExitButton = true,
        HideHelpButton = true,
        HideAutoPlayButton = true,
        HideFastModeButton = true,
    };

    public static BattleMenuProperties Of(BattleMenuPreset preset) => preset switch
    {
        BattleMenuPreset.HideAll => HideAll,
        _ => NoInit,
    };

    protected override void OnShow()
    {
        if (ServiceLocator.HasService<BattleUI>())
        {
            ServiceLocator.GetService<BattleUI>().ApplyMenu(ShownProperties ?? BattleMenuProperties.First);
        }
    }

    // The controls themselves stand in the battle scene; they go with the menu and come back at its next show.
    protected override void OnHide()
    {
        if (ServiceLocator.HasService<BattleUI>() && ServiceLocator.GetService<BattleUI>() is { Exists: true } screen)
        {
            screen.HideControls();
        }

        base.OnHide();
    }
}
