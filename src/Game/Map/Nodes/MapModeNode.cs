/*
 * Runs one reusable map card. InitAsStory or InitAsSideMission comes first: it stores the context,
 * sets the card's look and picks the action that OnClick later runs. For an awakening dungeon,
 * UpdateTimerAndLocked works out open or shut from the rotation and any key, and the countdown's
 * expiry leads through RefreshRotationAsync to SelectedNextDungeonSignal, on which the map screen
 * initialises its cards again. Two locks are kept apart: unlocked comes from progress, rotation or
 * key, and lockerOpen from LockableSet.
 */
using System.Numerics;
using PortKelm.Core.Bus;
using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Map.Shared;
using PortKelm.Game.Map.Unlocks;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using SkiaSharp;

namespace PortKelm.Game.Map.Nodes;

/// <summary>
/// One card of the map's node list: a story district with its three difficulty stars, or a side dungeon. It
/// tells whether its entry is open and why not, counts down to the next turn of a colour vault, and on a tap
/// opens the mission list, explains the lock or offers a key.
/// </summary>
public sealed class MapModeNode : SceneGod, ILockable
{
    public const float StarScale = 1.4f;

    /// <summary>
    /// Null until an Init method or LockableSet chooses it. OnClick reads it at the moment of the
    /// tap, so it can be replaced without registering the button again.
    /// </summary>
    private Action? clickAction;
    private bool unlocked;
    private bool timerTracked;
    private bool lockerOpen = true;
    private string requirement = string.Empty;
    private UIContext? context;

    public required RectTransform Content { get; init; }

    public required Image Icon { get; init; }

    public required Label Title { get; init; }

    public required KelmButton PlayButton { get; init; }

    public required SKColor StarEmpty { get; init; }

    public required SKColor StarFull { get; init; }

    /// <summary>One star per difficulty, each under a parent object of its own.</summary>
    public required IReadOnlyList<Image> Stars { get; init; }

    public required Image LockedIcon { get; init; }

    public required SceneObject LockedLabel { get; init; }

    public required Image AwakeningLockMask { get; init; }

    public required Slant CountdownBg { get; init; }

    public required Label CountdownLabel { get; init; }

    public required TimerCountdownController CountdownTimer { get; init; }

    /// <summary>The countdown's background while the vault is open, and while it is shut.</summary>
    public SKColor BgTimer { get; init; } = SKColors.White;

    public SKColor BgTimerDark { get; init; } = SKColors.Gray;

    public float GrayRatio { get; init; } = 0.7f;

    public BattleType NodeType { get; private set; }

    /// <summary>
    /// Content's starting height, read once in AwakeMe. Both Init methods move Content between this
    /// value and 0, so it cannot be read back from Content later.
    /// </summary>
    public float OriginalPosY { get; private set; }

    public bool Unlocked => unlocked;

    public bool TimerTracked => timerTracked;

    public event Action? Refresh;

    public event Action<string>? SetID;

    // Never raised: a node's lock is explained by its own tap.
    public event Action<string, string, Sprite?>? UnlockAttempt
    {
        add { }
        remove { }
    }

    public void InitAsStory(UIContext uiContext, int chapterId, Difficulty difficulty)
    {
        context = uiContext;
        NodeType = BattleType.Story;
        Title.Text = UiLookups.Text(uiContext, "STR_UI_CHAPTER", "X", chapterId);
        Icon.Sprite = UiLookups.Sprite("Sprites/ChapterIcons/" + chapterId);
        var progress = uiContext.User!.Progress;
        var world = uiContext.World!;
        unlocked = progress.IsChapterUnlocked(chapterId, difficulty, world);
        LockedIcon.SceneObject.SetActive(!unlocked);
        LockedLabel.SetActive(false);
        AwakeningLockMask.SceneObject.SetActive(false);
        CountdownTimer.SceneObject.SetActive(false);
        SetIconGray(!unlocked);
        foreach (var star in Stars)
        {
            // The star's parent is switched, not the star, so a locked district hides its stars
            // whole.
            star.SceneObject.Parent!.SetActive(unlocked);
        }

        if (unlocked)
        {
            clickAction = () => MissionList.OpenDistrict(uiContext.Manager, chapterId, difficulty);
            for (var i = 0; i < Stars.Count; i++)
            {
                // The star's index is cast to a difficulty, so Stars must be in the order of the
                // enum's values. With difficulty 1 chosen, the star at index 1 is drawn at 1.4 and
                // the others at 1, while each colour still shows its own difficulty's completion.
                Stars[i].Color = progress.IsChapterCompleted(chapterId, (Difficulty)i, world) ? StarFull : StarEmpty;
                var scale = i == (int)difficulty ? StarScale : 1;
                Stars[i].Transform.LocalScale = new Vector3(scale, scale, 1);
            }
        }
        else
        {
            // Copied now, so the dialog names this district even if the label's text changes
            // before the tap.
            var title = Title.Text;
            clickAction = () => uiContext.Manager.Show(Locker.FeatureUnlockDialogId, new FeatureUnlockProperties
            {
                Title = title,
                Requirement = UiLookups.Text(uiContext, "STR_UI_COMPLETE_PREVIOUS_DISTRICT"),
                Description = UiLookups.Text(uiContext, $"STR_MAP_DISTRICT_{chapterId}_DESC"),
            });
        }

        // Chapters count from 1 and side missions from 0, so the parity test is reversed between
        // the two Init methods: chapter 1 and index 0 both sit at 0, chapter 2 and index 1 both at
        // OriginalPosY.
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = chapterId % 2 == 1 ? 0 : OriginalPosY };
        RandomRotation(chapterId);
        // A reused card may still be listening from its time as an awakening dungeon, and a story
        // card has no countdown to answer.
        CleanUpCountdownTimer();
    }

    public void InitAsSideMission(UIContext uiContext, BattleType battleType, int index)
    {
        context = uiContext;
        NodeType = battleType;
        foreach (var star in Stars)
        {
            star.SceneObject.Parent!.SetActive(false);
        }

        var dungeon = uiContext.World!.dungeons[battleType];
        // Both locker fields are reset before SetID is raised, so whatever a handler sets through
        // LockableSet or LockableSetRequirement during the raise is kept.
        lockerOpen = true;
        requirement = string.Empty;
        SetID?.Invoke(dungeon.Name + "Unlock");
        Title.Text = UiLookups.Text(uiContext, "STR_UI_GAME_MODE_NAME_" + dungeon.Name.ToUpperInvariant());
        Icon.Sprite = UiLookups.Sprite("Sprites/SideMissionIcons/" + battleType);
        var awakening = battleType.IsAwakeningDungeon();
        if (awakening)
        {
            UpdateTimerAndLocked(uiContext);
            // The universal awakening dungeon is open at all times, so it has no end to count down
            // to.
            CountdownTimer.SceneObject.SetActive(battleType != BattleType.AwakeningUniversal);
        }
        else
        {
            unlocked = true;
            CountdownTimer.SceneObject.SetActive(false);
        }

        // Expiry is listened to only while an awakening dungeon is open. The other branch also
        // drops a listener left from the card's earlier use.
        if (awakening && unlocked)
        {
            TrackCountdownTimer();
        }
        else
        {
            CleanUpCountdownTimer();
        }

        LockedLabel.SetActive(awakening);
        LockedIcon.SceneObject.SetActive(!unlocked);
        // The argument is false in each case here, because a dungeon that is not awakening was
        // just set unlocked. The call still matters: it gives back the white tint to a card last
        // used for a locked district. A shut vault is darkened by the mask instead.
        SetIconGray(!unlocked && !awakening);
        AwakeningLockMask.SceneObject.SetActive(!unlocked && awakening);
        // Must follow both SetID and the unlock test, since the choice depends on lockerOpen as
        // well as on unlocked.
        SetClickAction(unlocked, battleType);
        Content.AnchoredPosition = Content.AnchoredPosition with { Y = index % 2 == 1 ? OriginalPosY : 0 };
        RandomRotation(index);
        Refresh?.Invoke();
    }

    /// <summary>
    /// Sets unlocked, the countdown's target, its caption and its background for NodeType, which
    /// must already be set. The first rotation in the user's list is taken as the one now running.
    /// </summary>
    public void UpdateTimerAndLocked(UIContext uiContext)
    {
        if (NodeType == BattleType.AwakeningUniversal)
        {
            unlocked = true;
            return;
        }

        var user = uiContext.User!;
        var rotations = user.GetCurrentDungeonRotations().ToList();
        var current = rotations.FirstOrDefault();
        var now = new DateTimeOffset(Clock.UtcNow);
        user.TryGetDungeonUnlockKeyTimer(now, NodeType, out var key);
        // A held key opens the dungeon even when another one has the turn. An empty rotation list
        // leaves current null, and then only a key can open it.
        unlocked = current?.ToDungeonBattleType() == NodeType || key is not null;
        string label;
        if (!unlocked)
        {
            var next = rotations.FirstOrDefault(r => r.ToDungeonBattleType() == NodeType);
            // The target is the start of this dungeon's first listed turn, or 0 when the list has
            // none.
            CountdownTimer.Init(next?.timeFrame.start.ToUnixTimeMilliseconds() ?? 0, "{0}");
            label = "STR_UI_DUNGEON_OPENS_IN";
        }
        else
        {
            // With a running turn that ends at 1000, a key ending at 5000 is handed over whole,
            // and a key ending at 800 passes only its EndTimestamp. Without a key the turn's own
            // end is used.
            if (key is not null && current is not null && current.timeFrame.end.ToUnixTimeMilliseconds() < key.EndTimestamp)
            {
                CountdownTimer.Init(key, "{0}");
            }
            else if (key is not null)
            {
                CountdownTimer.Init(key.EndTimestamp, "{0}");
            }
            else
            {
                // Current cannot be null here: the node is open without a key, so the running
                // rotation must have matched.
                CountdownTimer.Init(current!.timeFrame.end.ToUnixTimeMilliseconds(), "{0}");
            }

            label = "STR_UI_DUNGEON_CLOSES_IN";
        }

        // The caption's time slot is filled with nothing because the countdown writes the time to
        // a label of its own.
        CountdownLabel.Text = UiLookups.Text(uiContext, label, "TIME", string.Empty);
        CountdownBg.Fill = unlocked ? BgTimer : BgTimerDark;
    }

    /// <summary>
    /// Decides what a tap does. The list opens only when the node is open and its locker lets it; the key is
    /// offered only for a dungeon out of turn whose feature is open, since a key cannot open a locked feature.
    /// A node its locker holds shut explains what opens it.
    /// </summary>
    public void SetClickAction(bool open, BattleType battleType)
    {
        // The context is stored by the Init methods, so calling this, or LockableSet, before one
        // of them throws.
        var ui = context!.Manager;
        if (!lockerOpen)
        {
            var title = Title.Text;
            var description = UiLookups.Text(context, "STR_UI_FEATURE_LOCKED_DESC");
            // Title and description are fixed when the action is chosen, but requirement is a
            // field read at the tap, so a message that arrives through LockableSetRequirement
            // afterwards is still shown.
            clickAction = () => ui.Show(Locker.FeatureUnlockDialogId, new FeatureUnlockProperties { Title = title, Description = description, Requirement = requirement });
        }
        else if (open)
        {
            clickAction = () => MissionList.OpenDungeon(ui, battleType);
        }
        else if (battleType.IsAwakeningDungeon())
        {
            clickAction = () => ui.Show(DungeonUnlockDialog.AreaId, new DungeonUnlockDialog.Properties { BattleType = battleType });
        }
        else
        {
            clickAction = null;
        }
    }

    public Task OnClick()
    {
        clickAction?.Invoke();
        return Task.CompletedTask;
    }

    public void TrackCountdownTimer()
    {
        // The flag keeps the subscription single. Without it, a second call would add the handler
        // again and one expiry would start two refreshes.
        if (!timerTracked)
        {
            timerTracked = true;
            CountdownTimer.TimerExpired += OnTimerExpired;
        }
    }

    public void CleanUpCountdownTimer()
    {
        if (timerTracked)
        {
            timerTracked = false;
            CountdownTimer.TimerExpired -= OnTimerExpired;
        }
    }

    /// <summary>
    /// The tilt is fixed by the index, so a card keeps its angle across redraws. For an index of 0
    /// or more it lies between -6 and 1 degrees and repeats every eight cards: index 1 gives 13 % 8
    /// - 6 = -1, index 2 gives 26 % 8 - 6 = -4.
    /// </summary>
    public void RandomRotation(int index) =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ((index * 13 % 8) - 6) * MathF.PI / 180);

    public void LockableSet(bool locked)
    {
        // This can switch the lock icon on but not off: an icon already shown by an Init method
        // stays, because the node may be shut for a reason the locker knows nothing of.
        LockedIcon.SceneObject.SetActive(locked || LockedIcon.SceneObject.ActiveSelf);
        lockerOpen = !locked;
        SetClickAction(unlocked && !locked, NodeType);
    }

    /// <summary>Kept to explain the lock when the locked node is tapped.</summary>
    public void LockableSetRequirement(string message) => requirement = message;

    protected override void AwakeMe()
    {
        base.AwakeMe();
        OriginalPosY = Content.AnchoredPosition.Y;
        PlayButton.RegisterAction(InteractionType.Click, OnClick, onlyOnInteractable: true);
        timerTracked = false;
    }

    private void OnTimerExpired()
    {
        // A turn or a key is open through its last millisecond: a refresh then would find it still open and arm
        // the same countdown again. The countdown reports again on the next frame, once the end has passed.
        if (unlocked && CountdownTimer.TimeLeft == TimeSpan.Zero)
        {
            return;
        }

        RefreshRotationAsync().Forget();
    }

    private async Task RefreshRotationAsync()
    {
        // Listening stops before the first await, so further expiry reports cannot start a second
        // refresh while this one runs. The card listens again when InitAsSideMission finds it
        // open.
        CleanUpCountdownTimer();
        var actions = ServiceLocator.GetService<IUserActions>();
        // Timers are refreshed first, then events, and a failure of either ends the method without
        // the signal, so the cards are not redrawn from half-refreshed data.
        if (!(await actions.RefreshTimersAsync()).Success)
        {
            return;
        }

        if (!(await actions.RefreshGameEventsAsync()).Success)
        {
            return;
        }

        Signals.Get<SelectedNextDungeonSignal>().Dispatch();
    }

    private void SetIconGray(bool gray) => Icon.Color = gray ? GrayScale.Drain(SKColors.White, GrayRatio) : SKColors.White;
}
