/*
 * Init lays out one clickable card for each available kind, and a click passes the card to
 * SelectUnit, which moves the mark and shows the name. AddUnit turns the chosen card's kind into a
 * new unit, stores it in the user's roster and saves the profile. The chosen card is the state
 * these methods share, and each showing begins by clearing it.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.TestUser;

/// <summary>The catalogue's pieces: a card of every kind in the game, the chosen kind's name, add and back.</summary>
public sealed class CatalogDialogView : Core.Components.SceneGod, IUIAreaView
{
    public required KelmButton AddButton { get; init; }

    public required KelmButton BackButton { get; init; }

    public required Template CardTemplate { get; init; }

    public required SceneObject ScrollAreaContent { get; init; }

    public required Label NameLabel { get; init; }
}

/// <summary>"CatalogDialog": a developer's catalogue that adds a new unit of any kind in the game to the roster.</summary>
public sealed class CatalogDialogController : BaseModalDialogController<CatalogDialogView, CatalogDialogController.Properties>
{
    public const string AreaId = "CatalogDialog";

    /// <summary>
    /// Null while nothing is chosen. It is kept so that the old card can be unmarked and AddUnit
    /// knows which kind to make.
    /// </summary>
    private UnitInfoWidget? currentUnit;

    public override bool Overlay => true;

    public UnitInfoWidget? CurrentUnit => currentUnit;

    /// <summary>
    /// Null clears the choice. A card without a definition also leads to the prompt text and gets
    /// no mark.
    /// </summary>
    public void SelectUnit(UnitInfoWidget? card)
    {
        // Clicking the chosen card again leaves it marked; another card, or null, unmarks it.
        if (currentUnit is not null && currentUnit != card)
        {
            currentUnit.Checked = false;
        }

        currentUnit = card;
        if (card?.Definition is not { } unit)
        {
            View.NameLabel.Text = UiLookups.Text(Context!, "STR_UI_CATALOG_SELECT");
            return;
        }

        card.Checked = true;
        View.NameLabel.Text = UiLookups.Text(Context!, unit.GetCurrentName(Context!.World!));
    }

    public Task AddUnit()
    {
        // With nothing chosen the button does nothing.
        if (currentUnit?.Definition is not { } kind)
        {
            return Task.CompletedTask;
        }

        var server = ServiceLocator.GetService<IUserActions>().LocalServer;
        var unit = server.CreateUnit(kind.PrototypeId, 1);
        // The unit is in the roster and saved before the parent refreshes, so the refreshed screen
        // can already find it.
        Context!.User!.Units[unit.Id] = unit;
        server.SaveLocalUserProfile();
        ShownProperties?.Parent?.Refresh();
        return Task.CompletedTask;
    }

    protected override void Init()
    {
        View.BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        View.AddButton.RegisterAction(InteractionType.Click, AddUnit, onlyOnInteractable: true);
        // Lowest base star grade first; the sort is stable, so kinds of equal grade keep the order
        // of the world's table.
        foreach (var kind in Context!.World!.units.Values.Where(u => u.availableInGame).OrderBy(u => u.baseStarGrade))
        {
            var card = View.CardTemplate.Instantiate(View.ScrollAreaContent).GetComponent<UnitInfoWidget>()!;
            card.SceneObject.Name = "Kind_" + kind.id;
            // The cards all carry the same unit id; PrototypeId is what tells the kinds apart and
            // what AddUnit passes on.
            card.Definition = new UnitInfo { Id = UnitInfoWidget.PrototypeUnitId, Level = 1, PrototypeId = kind.id, Star = kind.baseStarGrade };
            // The card variable belongs to this pass of the loop, so each handler selects its own
            // card.
            card.OnClicked += () => SelectUnit(card);
        }
    }

    protected override void OnShow() => SelectUnit(null);

    /// <summary>The screen to fill again after a unit was added, if any.</summary>
    public sealed class Properties : IUIAreaProperties
    {
        public IRefreshingArea? Parent { get; init; }
    }
}
