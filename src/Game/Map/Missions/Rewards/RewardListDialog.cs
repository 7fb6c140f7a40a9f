/*
 * Lists rewards in rows and moves aside while one of them is explained in the reward dialog.
 * OnShow fits the rows to the rewards, reusing, building or destroying rows as needed, then sets
 * the header and lays the panel out. A row's click calls ChildDetailOpened and the reward dialog's
 * back button calls ChildDetailClosed, which keep ChildOpened and the panel's anchor in step.
 * Hiding the list also hides an explanation opened from it.
 */
using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Map.Missions.Shared;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Shared;

namespace PortKelm.Game.Map.Missions.Rewards;

/// <summary>Several rewards, one line each; a tap on a line explains it in the reward dialog beside the list.</summary>
public sealed class RewardListDialog : BaseModalDialogController<RewardListDialog, RewardListDialog.Properties>
{
    public const string AreaId = "RewardListDialog";

    /// <summary>
    /// Kept between shows. After OnShow there is one row for each reward, in the same order.
    /// </summary>
    private readonly List<RewardLineWidget> lines = [];

    public required KelmButton BackButton { get; init; }

    public required Image TitleIcon { get; init; }

    public required Label Title { get; init; }

    public required Label Description { get; init; }

    public required Func<RewardLineWidget> RewardPrefab { get; init; }

    public required SceneObject GridArea { get; init; }

    public required SceneObject DefaultAnchor { get; init; }

    public required SceneObject SideAnchor { get; init; }

    public required SceneObject Panel { get; init; }

    public IReadOnlyList<RewardLineWidget> Lines => lines;

    /// <summary>A line's reward is explained beside the list.</summary>
    public bool ChildOpened { get; private set; }

    public override bool Overlay => true;

    protected override void Init() => BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);

    protected override void OnShow()
    {
        // The list may have been hidden with an explanation open, which leaves the flag set and
        // the panel on the side anchor. Both are put back before the new rewards are shown.
        if (ChildOpened)
        {
            ChildDetailClosed();
        }

        var shown = ShownProperties!;
        for (var i = 0; i < shown.Rewards.Count; i++)
        {
            // Adds a row whenever the index reaches the end, so lines[i] exists below. With 2 rows
            // and 4 rewards, rows 0 and 1 are reused and a new one is built at 2 and at 3.
            if (i == lines.Count)
            {
                var line = RewardPrefab();
                GridArea.Add(line.SceneObject);
                lines.Add(line);
            }

            lines[i].SceneObject.SetActive(true);
            lines[i].Init(Context!, this, shown.Rewards[i]);
        }

        // Surplus rows go from the end, so the filled ones keep their places: with 5 rows and 3
        // rewards, rows 4 and 3 are destroyed.
        while (lines.Count > shown.Rewards.Count)
        {
            lines[^1].SceneObject.Destroy();
            lines.RemoveAt(lines.Count - 1);
        }

        TitleIcon.Sprite = shown.RewardIcon;
        TitleIcon.SceneObject.SetActive(shown.RewardIcon is not null);
        Title.Text = shown.RewardTitle;
        Description.SceneObject.SetActive(shown.PoolAmount > 0);
        if (shown.PoolAmount > 0)
        {
            Description.Text = UiLookups.Text(Context!, "STR_UI_REWARD_POOL_DESCRIPTION", "AMOUNT", shown.PoolAmount);
        }

        // Comes last, because the number of rows and the optional description change the height.
        MissionPieces.Relayout(Panel);
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Without an explanation opened from this list, the reward dialog is left alone. The flag
        // stays set here, and the next OnShow resets it.
        if (ChildOpened)
        {
            Context?.Manager.Hide(RewardDialog.AreaId);
        }
    }

    public void ChildDetailOpened()
    {
        ChildOpened = true;
        // A click on another row while the list is already aside repeats this with the same
        // result.
        Panel.SetParent(SideAnchor, keepWorldPlacement: false);
    }

    /// <summary>
    /// Serves as the OnClose callback of the reward dialog, and OnShow calls it to reset the list.
    /// </summary>
    public void ChildDetailClosed()
    {
        ChildOpened = false;
        Panel.SetParent(DefaultAnchor, keepWorldPlacement: false);
    }

    /// <summary>The list's picture and title, the size of the pool it is drawn from (0 for none) and its rewards.</summary>
    public sealed class Properties : IUIAreaProperties
    {
        public Sprite? RewardIcon { get; init; }

        public required string RewardTitle { get; init; }

        public int PoolAmount { get; init; }

        public required IReadOnlyList<RewardDetailProperties> Rewards { get; init; }
    }
}
