/*
 * Init fetches the gear tools and fills the set, grade, rarity and slot lists; the main stat list
 * depends on the slot and is rebuilt by UpdateMainStat whenever the slot changes. CreateGear reads
 * the choices back by position or by option text, has the tools make the piece and stores it among
 * the user's gear. The order and wording of the options therefore carry meaning.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Rules.Data.Gear;

namespace PortKelm.Game.Screens.TestUser;

/// <summary>The gear creation dialog's pieces: set, grade, rarity, slot and main stat to choose, add and close.</summary>
public sealed class CheatGearDialogView : Core.Components.SceneGod, IUIAreaView
{
    public required Dropdown SetId { get; init; }

    public required Dropdown Grade { get; init; }

    public required Dropdown Rarity { get; init; }

    public required Dropdown Slot { get; init; }

    public required Dropdown MainStat { get; init; }

    public required KelmButton AddButton { get; init; }

    public required KelmButton CloseButton { get; init; }
}

/// <summary>"CheatGear": a developer's dialog that adds a gear piece of a chosen set, grade, rarity and slot.</summary>
public sealed class CheatGearDialogController : BaseDialogController<CheatGearDialogView>
{
    public const string AreaId = "CheatGear";

    /// <summary>The slot option that leaves the slot to chance.</summary>
    public const string RandomSlot = "Random";

    /// <summary>
    /// Null until Init has run, which CreateGear relies on.
    /// </summary>
    private IGearTools? gearTools;

    public override bool Overlay => true;

    public override bool Modal => true;

    /// <summary>The chosen slot, 1 to 6, or -1 for a slot left to chance.</summary>
    public int CurrentSlot => View.Slot.Value == 0 ? -1 : View.Slot.Value;

    /// <summary>
    /// Offers the stats that GearSlots lists for the chosen slot. A random slot leaves the list
    /// empty, which CreateGear takes as no main stat chosen.
    /// </summary>
    public void UpdateMainStat()
    {
        var stats = View.MainStat;
        stats.Options.Clear();
        if (CurrentSlot > 0)
        {
            stats.Options.AddRange(GearSlots.BaseStatsPerSlot[CurrentSlot].Select(s => s.ToString()));
        }

        // The old position may lie beyond the end of the new, shorter list, so the choice returns
        // to the first entry.
        stats.SetValueWithoutNotify(0);
    }

    public Task CreateGear()
    {
        var view = View;
        // The empty list of a random slot is caught first, as indexing it would throw. Otherwise
        // the option is a stat's own name and parses back to that stat.
        var mainStat = view.MainStat.Options.Count == 0 ? (GearStat?)null : Enum.Parse<GearStat>(view.MainStat.Options[view.MainStat.Value]);
        // Grade options run from 1 to 6 while positions start at 0, so position 0 gives grade 1
        // and position 5 gives grade 6. A random slot is passed as -1.
        var gear = gearTools!.CreateGear(
            view.SetId.Options[view.SetId.Value],
            view.Grade.Value + 1,
            Enum.Parse<GearRarity>(view.Rarity.Options[view.Rarity.Value]),
            CurrentSlot,
            mainStat,
            preview: false,
            subStats: null);
        Context!.User!.Gear[gear.Id] = gear;
        return Task.CompletedTask;
    }

    protected override void Init()
    {
        gearTools = ServiceLocator.GetService<IGearTools>();
        var view = View;
        Fill(view.SetId, Context!.World!.gearSets.Keys);
        Fill(view.Grade, Enumerable.Range(1, 6).Select(g => g.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Fill(view.Rarity, Enum.GetNames<GearRarity>());
        // The random option has to stay first: CurrentSlot turns position 0 into -1 and takes
        // positions 1 to 6, A to F, as the slot number.
        Fill(view.Slot, [RandomSlot, "A", "B", "C", "D", "E", "F"]);
        // The main stat list needs no filling here, since the slot starts at random and that has
        // no stats to offer.
        view.Slot.ValueChanged += _ => UpdateMainStat();
        view.AddButton.RegisterAction(InteractionType.Click, CreateGear, onlyOnInteractable: true);
        view.CloseButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
    }

    /// <summary>
    /// Replaces whatever options were there and chooses the first, so each list starts at position
    /// 0.
    /// </summary>
    private static void Fill(Dropdown dropdown, IEnumerable<string> options)
    {
        dropdown.Options.Clear();
        dropdown.Options.AddRange(options);
        dropdown.SetValueWithoutNotify(0);
    }
}
