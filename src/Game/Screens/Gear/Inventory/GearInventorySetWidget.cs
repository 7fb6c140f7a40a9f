using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Engine.Widgets;
using PortKelm.Engine.World;
using PortKelm.Game.Screens.Gear.Filter;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Game.Screens.Gear.Inventory;

/// <summary>
/// One gear set's fold of the gear list: a title bar with the set's icon, name, bonus and piece count over a grid
/// of the set's unequipped pieces that pass the filter, the last row padded with empty cells.
/// </summary>
public sealed class GearInventorySetWidget : SceneGod
{
    private readonly List<GearInfoWidget> gearWidgets = [];
    private readonly List<SceneObject> fillerObjects = [];
    private GearSetDefinition? setDefinition;
    private Action<GearInfoWidget, GearInventorySetWidget>? onClicked;
    private bool collapsed;

    public required KelmButton TitleBar { get; init; }

    public required RectTransform TitleName { get; init; }

    public required Label CountLabel { get; init; }

    public required Label Description { get; init; }

    public required Image Icon { get; init; }

    public required Image Arrow { get; init; }

    public required RectTransform ContentArea { get; init; }

    public required Template WidgetPrefab { get; init; }

    public required Template FillerObject { get; init; }

    /// <summary>The list that must be laid out again when this fold changes size; set by the host.</summary>
    public RectTransform? ScrollParent { get; set; }

    /// <summary>
    /// While set, the section leaves the list's layout to its host, which refills many sections and lays the
    /// list out once after them rather than once for each.
    /// </summary>
    public bool HoldLayout { get; set; }

    public int MaxColumns { get; private set; }

    public bool Collapsed => collapsed;

    public IReadOnlyList<GearInfoWidget> GearWidgets => gearWidgets;

    public IReadOnlyList<SceneObject> FillerObjects => fillerObjects;

    public GearSetDefinition? SetDefinition => setDefinition;

    private GridLayout Grid => ContentArea.Owner.GetComponent<GridLayout>()
        ?? throw new InvalidOperationException($"{ContentArea.Owner.Path} needs a grid layout.");

    /// <summary>The columns that fit a width between the grid's insets.</summary>
    public static int ColumnsFor(float width, Padding padding, float cellWidth, float spacing) =>
        Math.Max(1, (int)((width - (padding.Left + padding.Right)) / (cellWidth + spacing)));

    /// <summary>The list's order: slot up, then grade, rarity and level down; ties keep the profile's order.</summary>
    public static List<GearInfo> Pieces(IUserData user, GearFilterSetup filter, string setId) =>
        [.. user.Gear.Values
            .Where(g => !g.IsEquipped && g.GearSetId == setId && filter.Passes(g))
            .OrderBy(g => g.Slot)
            .ThenByDescending(g => g.Grade)
            .ThenByDescending(g => g.Rarity)
            .ThenByDescending(g => g.Level)];

    /// <summary>How many empty cells pad the last row of a grid of that many pieces.</summary>
    public static int FillerCount(int gearCount, int columns) =>
        gearCount == 0 ? columns : gearCount % columns is var rest && rest == 0 ? 0 : columns - rest;

    public void Init(GearSetDefinition gearSetDef, Action<GearInfoWidget, GearInventorySetWidget> clicked, float preferredWidth)
    {
        var grid = Grid;
        MaxColumns = ColumnsFor(preferredWidth, grid.Padding, grid.CellSize.X, grid.Spacing.X);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = MaxColumns;
        var title = TitleBar.SceneObject.GetOrAddComponent<LayoutElement>();
        title.MinWidth = preferredWidth;
        TitleBar.RegisterAction(Ui.Controls.InteractionType.Click, ToggleCollapse, onlyOnInteractable: true);
        setDefinition = gearSetDef;
        onClicked = clicked;
        CountLabel.Text = UiLookups.Text("STR_UI_GEAR_SET_COUNT", "X", gearSetDef.SetPieces);
        Description.Text = GearSetLines.NameWithBonus(gearSetDef);
        Icon.SceneObject.SetActive(GearSetLines.TryShowIcon(Icon, gearSetDef.SetId));
        CanvasLayout.Rebuild(TitleName);
    }

    public void Populate(IUserData user, GearFilterSetup filter)
    {
        var pieces = Pieces(user, filter, setDefinition!.SetId);
        while (gearWidgets.Count < pieces.Count)
        {
            gearWidgets.Add(MakeCard());
        }

        for (var i = 0; i < pieces.Count; i++)
        {
            gearWidgets[i].Definition = pieces[i];
            gearWidgets[i].SceneObject.SiblingIndex = i;
            gearWidgets[i].SceneObject.SetActive(true);
        }

        for (var i = pieces.Count; i < gearWidgets.Count; i++)
        {
            gearWidgets[i].SceneObject.SetActive(false);
            gearWidgets[i].SceneObject.SiblingIndex = i + MaxColumns;
        }

        UpdateFillers(pieces.Count);
        Collapse(pieces.Count == 0);
        RebuildParent();
    }

    public void UpdateFillers(int gearCount)
    {
        var n = FillerCount(gearCount, MaxColumns);
        while (fillerObjects.Count < n)
        {
            fillerObjects.Add(FillerObject.Instantiate(ContentArea.Owner));
        }

        for (var i = 0; i < fillerObjects.Count; i++)
        {
            fillerObjects[i].SetActive(i < n);
            fillerObjects[i].SiblingIndex = gearCount + i;
        }
    }

    public void Collapse(bool collapse)
    {
        if (collapse == collapsed)
        {
            return;
        }

        Arrow.Transform.LocalRotation = collapse ? Rotations.FromEulerDegrees(new Vector3(0, 0, 90)) : Quaternion.Identity;
        ContentArea.Owner.SetActive(!collapse);
        collapsed = collapse;
        RebuildParent();
    }

    private Task ToggleCollapse()
    {
        Collapse(!collapsed);
        return Task.CompletedTask;
    }

    private GearInfoWidget MakeCard()
    {
        var card = WidgetPrefab.Instantiate(ContentArea.Owner).GetComponent<GearInfoWidget>()
            ?? throw new InvalidOperationException($"The card template {WidgetPrefab} holds no gear card.");
        card.DefaultSlotIndex = GearInfoWidget.NoSlotIndex;
        card.DisablePopup = true;
        card.OnClicked += () => onClicked?.Invoke(card, this);
        card.SceneObject.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}{1}", GearControls.NameOf(WidgetPrefab), gearWidgets.Count + 1);
        return card;
    }

    private void RebuildParent()
    {
        if (ScrollParent is not null && !HoldLayout)
        {
            CanvasLayout.Rebuild(ScrollParent);
        }
    }
}
