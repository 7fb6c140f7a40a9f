using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Dialogs;
using PortKelm.Game.BattleView.Menu;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Battle.Driver;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>The menu half of the battle screen: what each show hides and locks, and the presses that must wait.</summary>
public sealed partial class BattleUI
{
    private bool exitButtonWasPressed;
    private bool currentAutoPlay;
    private bool exitButtonProcessed;
    private bool autoPlayButtonProcessed;
    private bool helpButtonProcessed;

    /// <summary>The properties of the menu's latest show.</summary>
    public BattleMenuProperties Menu { get; private set; } = BattleMenuProperties.First;

    /// <summary>A quit was asked for and waits for a moment at which the battle can be left.</summary>
    public bool QuitRequested => exitButtonWasPressed;

    /// <summary>Shows the menu with the parts and locks the properties ask for; a show without SkipInit starts the battle's menu afresh.</summary>
    public void ApplyMenu(BattleMenuProperties properties)
    {
        Menu = properties;
        if (!properties.SkipInit)
        {
            exitButtonWasPressed = false;
            currentAutoPlay = BattleManager.AutoPlay;
        }

        var playerChooses = !BattleManager.AutoPlay && battle?.IsPlayingAI() != true;
        Show(View.QuitButton, !properties.HideExitButton, lockedByLogic: exitButtonWasPressed || IsFirstTutorialMission());
        Show(View.AutoPlayButton, !properties.HideAutoPlayButton, lockedByLogic: battle?.BattleFlow.MultiplayBattleOptions?.RunInMultiPlayMode == true);
        Show(View.FastModeButton, !properties.HideFastModeButton, lockedByLogic: false);
        Show(View.HelpButton, !properties.HideHelpButton, lockedByLogic: false);
        WaveCounterText.SceneObject.SetActive(!properties.HideWaveCounter);
        View.AttackQueue.SceneObject.SetActive(true);
        SkillDescription.Visible = !properties.HideSkillDescription && playerChooses;
        View.BottomPanelBg.SetActive(!properties.HideBottomPanelBg && !BattleManager.AutoPlay);
        ActionContainer.SetActive(!properties.HideAbilities && playerChooses);
        RefreshButtonStates();
    }

    /// <summary>Takes every control and the turn order off the screen, as when the battle is over; the next show brings them back.</summary>
    public void HideControls()
    {
        foreach (var button in new[] { View.QuitButton, View.AutoPlayButton, View.FastModeButton, View.HelpButton })
        {
            button.SceneObject.SetActive(false);
        }

        WaveCounterText.SceneObject.SetActive(false);

        // The turn order would show through the mission end's title, which stands where it does.
        View.AttackQueue.SceneObject.SetActive(false);
        SkillDescription.Visible = false;
        View.BottomPanelBg.SetActive(false);
        ActionContainer.SetActive(false);
    }

    /// <summary>The quit press: the battle is left at the next moment that allows it, once.</summary>
    public void QuitBattleSignal()
    {
        exitButtonWasPressed = true;
        View.QuitButton.Interactable = false;
        TryQuitBattle();
    }

    // Nothing once the battle is over, so a press that waited cannot finish it a second time.
    private void TryQuitBattle()
    {
        if (!exitButtonWasPressed || battle is null || !battle.IsSafeToExit || battle.IsBattleOver)
        {
            return;
        }

        exitButtonWasPressed = false;
        battle.ExitBattlePrematurely();
    }

    private async Task PressQuit()
    {
        if (exitButtonProcessed)
        {
            return;
        }

        exitButtonProcessed = true;
        await WhileHeld(() => Menu.DisableExitButton);
        exitButtonProcessed = false;
        QuitBattleSignal();
    }

    // Every press flips the shown state; a press held back by a focus applies only the last state when it ends.
    private async Task PressAutoPlay()
    {
        currentAutoPlay = !currentAutoPlay;
        RefreshButtonStates();
        if (autoPlayButtonProcessed)
        {
            return;
        }

        autoPlayButtonProcessed = true;
        await WhileHeld(() => Menu.DisableAutoplayButton);
        autoPlayButtonProcessed = false;
        battle?.SetAutoPlay(currentAutoPlay);
        SkillDescription.Visible = false;
        View.BottomPanelBg.SetActive(!currentAutoPlay);
    }

    private async Task PressHelp()
    {
        if (helpButtonProcessed)
        {
            return;
        }

        helpButtonProcessed = true;
        await WhileHeld(() => Menu.DisableHelpButton);
        helpButtonProcessed = false;
        currentAutoPlay = false;
        battle?.SetAutoPlay(false);
        View.BottomPanelBg.SetActive(true);
        RefreshButtonStates();
        ServiceLocator.GetService<IUi>().Show(InbattleHelpDialog.AreaId);
    }

    private async Task WhileHeld(Func<bool> held)
    {
        while (Exists && held())
        {
            await Clock.NextFrame();
        }
    }

    private bool IsFirstTutorialMission() =>
        battle is not null && battle.BattleFlow.World.storyMissions.Values.FirstOrDefault(m => m.Chapter == 0 && m.Mission == 1) is { } first
        && first.MissionId == battle.BattleSetup.MissionId;

    private void Show(BattleControlButton button, bool shown, bool lockedByLogic)
    {
        button.SceneObject.SetActive(shown);
        if (battle is null)
        {
            button.Interactable = !lockedByLogic;
            return;
        }

        button.RefreshLockedState(lockedByLogic, battle.BattleFlow.World, battle.BattleFlow.User);
    }
}
