/*
 * Holds the widgets of the gear selection and owns the sections of the list, one for each gear
 * set, keyed by set id. CreateSection must have run for a set before any other method is given its
 * id. PopulateSections then refills them with layout held, and RebuildLayout is called once
 * afterwards to size the whole list.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Game.Screens.Army.Pages;
using PortKelm.Game.Screens.Gear.Filter;
using PortKelm.Game.Screens.Gear.Inventory;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Game.Screens.Gear.Selection;

/// <summary>The widgets of the gear selection and the set folds it makes, one per gear set.</summary>
public sealed class GearSelectionDialogView : SceneGod
{
    /// <summary>
    /// Only CreateSection adds entries and nothing removes them, so the sections last as long as
    /// the view and are refilled rather than remade.
    /// </summary>
    private readonly Dictionary<string, GearInventorySetWidget> sections = [];

    public required UnitInfoWidget UnitIcon { get; init; }

    public Engine.Widgets.Label? UnitName { get; init; }

    /// <summary>The idle figure of the gangster being dressed.</summary>
    public Army.UnitFigure? Figure { get; init; }

    public required KelmButton BackButton { get; init; }

    public required ArmyDialogDetailPanel DetailPanel { get; init; }

    public required RectTransform ScrollContentArea { get; init; }

    public required CurrencyBarWidget CurrencyBar { get; init; }

    public required GearSelectionFilterWidget FilterWidget { get; init; }

    public required Template SetWidgetPrefab { get; init; }

    public IReadOnlyDictionary<string, GearInventorySetWidget> Sections => sections;

    /// <summary>
    /// Copies the template into the scroll content and registers the copy. Calling it twice for one
    /// id would replace the entry but leave the first copy in the list.
    /// </summary>
    public GearInventorySetWidget CreateSection(string id)
    {
        var copy = SetWidgetPrefab.Instantiate(ScrollContentArea.Owner);
        var section = copy.GetComponent<GearInventorySetWidget>()
            ?? throw new InvalidOperationException($"The template {SetWidgetPrefab} holds no gear set section.");
        section.ScrollParent = ScrollContentArea;
        sections[id] = section;
        copy.Name = GearControls.NameOf(SetWidgetPrefab) + "_" + id;
        return section;
    }

    /// <summary>
    /// Throws KeyNotFoundException for an id that has no section, as do the other lookups here.
    /// </summary>
    public GearInventorySetWidget GetSection(string id) => sections[id];

    public void OpenCloseSection(string id, bool collapsed) => sections[id].Collapse(collapsed);

    public void RebuildLayout() => CanvasLayout.Rebuild(ScrollContentArea);

    /// <summary>
    /// Refills the sections in the given order without laying the list out after each: the caller does so once
    /// when all are done.
    /// </summary>
    public void PopulateSections(IEnumerable<string> setIds, IUserData user, GearFilterSetup filter)
    {
        foreach (var id in setIds)
        {
            var section = sections[id];
            section.HoldLayout = true;
            try
            {
                section.Populate(user, filter);
            }
            finally
            {
                // Released even when Populate throws, or that section would stay without layout
                // from then on.
                section.HoldLayout = false;
            }
        }
    }
}
