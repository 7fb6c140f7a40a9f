using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Map.Shared;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Progress;
using SkiaSharp;
using CoreTools = PortKelm.Core.Tools.Tools;

namespace PortKelm.Game.Map.Modes;

/// <summary>
/// A district's round button in the game-mode panel: its picture, three stars for the difficulties won, and a
/// lock under it while it is shut. A tap lists its missions on Normal, or says that it is locked.
/// </summary>
public sealed class DistrictButton : SceneGod
{
    public const string LockId = "lock";
    public const string CompleteId = "complete";
    public const string IncompleteId = "incomplete";

    private UIContext? context;

    public required KelmButton Button { get; init; }

    public required Image UnderIcon { get; init; }

    public Image? Background { get; init; }

    public required CoreTools.IdToSpriteList IdToSpriteList { get; init; }

    public required CoreTools.IdToColorList IdToColorList { get; init; }

    /// <summary>One star per difficulty: Normal, Hard, Hell.</summary>
    public required IReadOnlyList<Image> Stars { get; init; }

    public int ChapterId { get; private set; }

    /// <summary>How much colour the picture keeps: 1 for an open district, 0 for a shut one.</summary>
    public float GrayScale { get; private set; }

    public void Init(UIContext uiContext, int chapterId)
    {
        context = uiContext;
        ChapterId = chapterId;
        var unlocked = uiContext.User!.Progress.IsChapterUnlocked(chapterId, Difficulty.Normal, uiContext.World!);
        SetUpBackgroundImage();
        SetUpUnderIcon(unlocked);
        SetUpButton(unlocked);
    }

    public void SetUpBackgroundImage()
    {
        if (Background is not null && UiLookups.OptionalSprite("Sprites/ChapterIcons/" + ChapterId) is { } sprite)
        {
            Background.Sprite = sprite;
        }
    }

    public void SetUpUnderIcon(bool unlocked)
    {
        UnderIcon.SceneObject.SetActive(!unlocked);
        foreach (var star in Stars)
        {
            star.SceneObject.SetActive(unlocked);
        }

        if (!unlocked)
        {
            UnderIcon.Sprite = IdToSpriteList.GetSprite(LockId);
            UnderIcon.Color = IdToColorList.GetColor(LockId);
            return;
        }

        var progress = context!.User!.Progress;
        for (var i = 0; i < Stars.Count; i++)
        {
            var won = progress.IsChapterCompleted(ChapterId, (Difficulty)i, context.World!);
            Stars[i].Color = IdToColorList.GetColor(won ? CompleteId : IncompleteId);
        }
    }

    public void SetUpButton(bool unlocked)
    {
        Button.SetText(UiLookups.Text(context!, "STR_UI_CHAPTER", "X", ChapterId));
        SetImageUnlocked(unlocked);
        Button.UnregisterAllActions();
        var ui = context!.Manager;
        var chapter = ChapterId;
        Button.RegisterAction(InteractionType.Click, () =>
        {
            if (unlocked)
            {
                MissionList.OpenDistrict(ui, chapter, Difficulty.Normal);
            }
            else
            {
                ui.Show("MessageDialog", new MessageDialog.Properties { Message = UiLookups.Text(context, "STR_UI_LOCKED") });
            }

            return Task.CompletedTask;
        }, onlyOnInteractable: true);
    }

    public void SetImageUnlocked(bool unlocked)
    {
        GrayScale = unlocked ? 1 : 0;
        Background?.Color = Shared.GrayScale.Drain(SKColors.White, 1 - GrayScale);
    }
}
