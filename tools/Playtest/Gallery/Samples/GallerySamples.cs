using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Dialogs.Legal;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Tools.Playtest.Gallery.Samples;

/// <summary>
/// What each area is shown with in the gallery, and its further states as extra pictures. An area that is
/// listed nowhere is shown without properties.
/// </summary>
internal static class GallerySamples
{
    /// <summary>Areas that are not pictured: they need a running battle or map, or show only inside another.</summary>
    public static readonly IReadOnlySet<string> Skipped = new HashSet<string>([.. ArmySamples.Nested, .. BattleSamples.OnlyInBattle]);

    public static IReadOnlyList<(string State, IUIAreaProperties? Properties)> For(string id) =>
        MapSamples.For(id)
        ?? MissionSamples.For(id)
        ?? UpgradeSamples.For(id)
        ?? ArmySamples.For(id)
        ?? HireSamples.For(id)
        ?? BattleSamples.For(id)
        ?? WidgetSamples.For(id)
        ?? Common(id);

    private static IReadOnlyList<(string State, IUIAreaProperties? Properties)> Common(string id) => id switch
    {
        "MessageDialog" => [("", new MessageDialog.Properties { Message = "Your crew is back from the docks with 1,200 cash and two crates of gear." })],
        "YesNoDialog" => [("", new YesNoDialog.Properties { Message = "Leave the fight? The energy you paid is lost." })],
        "ConfirmMessageDialog" =>
        [
            ("", new ConfirmMessageDialog.Properties { Message = "Send the crew home for the night?" }),
            ("price", new ConfirmMessageDialog.Properties { Message = "Refresh the black market now?", ConfirmPrice = 40, Currency = CurrencyType.HC }),
            ("short", new ConfirmMessageDialog.Properties { Message = "Not enough gold. Get some more?" }),
        ],
        LegalTextDialog.AreaId => [("", new LegalTextDialog.Properties { Document = LegalDocument.Terms }), ("privacy", new LegalTextDialog.Properties { Document = LegalDocument.Privacy })],
        "NetworkNotificationDialog" => [("", new NetworkNotificationDialog.Properties { Message = "The street is busy. Trying again..." })],
        _ => [("", null)],
    };
}
