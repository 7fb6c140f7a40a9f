using PortKelm.Game.Ui.Areas;

namespace PortKelm.Game.BattleView.Menu;

/// <summary>
/// What a show of the battle menu hides and what it holds back. A show without <see cref="SkipInit"/> binds the
/// screen to the running battle; the presses of a held-back button wait until a later show lets them through.
/// </summary>
public sealed class BattleMenuProperties : IUIAreaProperties
{
    public bool SkipInit { get; init; }

    public bool HideExitButton { get; init; }

    public bool HideHelpButton { get; init; }

    public bool HideAutoPlayButton { get; init; }

    public bool HideFastModeButton { get; init; }

    public bool HideWaveCounter { get; init; }

    public bool HideBottomPanelBg { get; init; }

    public bool HideSkillDescription { get; init; }

    public bool HideAbilities { get; init; }

    public bool DisableExitButton { get; init; }

    public bool DisableHelpButton { get; init; }

    public bool DisableAutoplayButton { get; init; }

    /// <summary>The first show of a battle: it binds the screen and shows nothing of the choice yet.</summary>
    public static BattleMenuProperties First => new() { HideSkillDescription = true, HideAbilities = true, HideWaveCounter = true };
}
