/*
 * Edits a gear filter through drop-downs and toggles. Init fills and translates the options,
 * OnShow copies the given setup into the controls, and changes then live only in the controls
 * until Apply writes them back, saves and notifies. Back closes without touching the setup.
 * Drop-down positions are stored as numbers or enum values, so the order of the options must agree
 * with GearFilterSetup.
 */
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Texts;

namespace PortKelm.Game.Screens.Gear.Filter;

/// <summary>The gear filter in full, edited over the gear selection: slots, grade, rarity, main and sub stats.</summary>
public sealed class GearFilterPanel : BaseModalDialogController<GearFilterPanel, GearFilterPanel.Properties>
{
    public const string AreaId = "GearFilterPanel";

    public required IReadOnlyList<Toggle> Slots { get; init; }

    public required Dropdown StarValue { get; init; }

    public required Dropdown StarOp { get; init; }

    public required Dropdown RarityValue { get; init; }

    public required Dropdown RarityOp { get; init; }

    public required Dropdown MainStat { get; init; }

    public required Dropdown Substat1 { get; init; }

    public required Dropdown Substat2 { get; init; }

    public required Dropdown Substat3 { get; init; }

    public required Toggle Substat1Exclude { get; init; }

    public required Toggle Substat2Exclude { get; init; }

    public required Toggle Substat3Exclude { get; init; }

    public required KelmButton ApplyButton { get; init; }

    public required KelmButton ClearButton { get; init; }

    public required KelmButton BackButton { get; init; }

    public override bool Overlay => true;

    /// <summary>
    /// Index i here pairs with index i of Excludes and of the setup's SubStats and SubStatExcludes,
    /// so the orders must stay equal.
    /// </summary>
    private Dropdown[] SubStatDrops => [Substat1, Substat2, Substat3];

    private Toggle[] Excludes => [Substat1Exclude, Substat2Exclude, Substat3Exclude];

    /// <summary>The option texts of a stat chooser: none, then every stat's label without its value.</summary>
    public static List<string> StatOptions() =>
        [string.Empty, .. Enum.GetValues<GearStat>().Select(s => UiLookups.Text(GearExtensions.StatKey(s), "X", string.Empty).Replace("+", string.Empty, StringComparison.Ordinal).Trim())];

    protected override void Init()
    {
        ApplyButton.RegisterAction(InteractionType.Click, Apply, onlyOnInteractable: true);
        ClearButton.RegisterAction(InteractionType.Click, Clear, onlyOnInteractable: true);
        BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        // These four were built with text keys as options. The stat choosers are left out because
        // StatOptions already gives them finished texts.
        foreach (var drop in new[] { StarValue, StarOp, RarityValue, RarityOp })
        {
            GearControls.Localise(drop);
        }

        var options = StatOptions();
        // Main and sub stats share one option list, so IndexOf and StatAt serve all four.
        foreach (var drop in SubStatDrops.Prepend(MainStat))
        {
            drop.Options.AddRange(options);
            drop.RefreshShownValue();
        }
    }

    protected override void OnShow()
    {
        // Values are set without notifying, so loading a filter does not count as the player
        // changing it.
        var d = ShownProperties!.DefaultSetup;
        for (var i = 0; i < d.Slots.Length; i++)
        {
            Slots[i].SetIsOnWithoutNotify(d.Slots[i]);
        }

        StarValue.SetValueWithoutNotify(d.Stars);
        StarOp.SetValueWithoutNotify((int)d.StarsOp);
        // The field holds the option's position, not a true rarity: 0 is none and 1 is the rarity
        // of value 0. GearFilterSetup.Passes takes the 1 off again before comparing.
        RarityValue.SetValueWithoutNotify((int)d.Rarity);
        RarityOp.SetValueWithoutNotify((int)d.RarityOp);
        MainStat.SetValueWithoutNotify(IndexOf(d.MainStat));
        for (var i = 0; i < GearFilterSetup.SubStatCount; i++)
        {
            SubStatDrops[i].SetValueWithoutNotify(IndexOf(d.SubStats[i]));
            Excludes[i].SetIsOnWithoutNotify(d.SubStatExcludes[i]);
        }
    }

    /// <summary>
    /// Writes into the very object the opener passed in, then saves, then notifies, so a listener
    /// that reloads from the preferences finds the new filter.
    /// </summary>
    private Task Apply()
    {
        var d = ShownProperties!.DefaultSetup;
        for (var i = 0; i < Slots.Count; i++)
        {
            d.Slots[i] = Slots[i].IsOn;
        }

        d.Stars = StarValue.Value;
        d.StarsOp = (GearFilterSetup.Comparison)StarOp.Value;
        d.Rarity = (GearRarity)RarityValue.Value;
        d.RarityOp = (GearFilterSetup.Comparison)RarityOp.Value;
        d.MainStat = StatAt(MainStat.Value);
        for (var i = 0; i < GearFilterSetup.SubStatCount; i++)
        {
            d.SubStats[i] = StatAt(SubStatDrops[i].Value);
            d.SubStatExcludes[i] = Excludes[i].IsOn;
        }

        d.SaveToPrefs();
        ShownProperties.OnChanged?.Invoke(d);
        return Close();
    }

    private Task Clear()
    {
        // A new setup has all slots on and no comparison or stat chosen, so it passes every piece.
        // The listener gets this object and not DefaultSetup.
        ShownProperties!.OnChanged?.Invoke(new GearFilterSetup());
        return Close();
    }

    /// <summary>
    /// Position 0 is the empty option, so a stat of value 3 sits at 4. This holds only while
    /// GearStat's values run from 0 without gaps, as the options are listed in value order.
    /// </summary>
    private static int IndexOf(GearStat? stat) => stat is { } s ? (int)s + 1 : 0;

    /// <summary>
    /// The reverse of IndexOf: position 0 gives null and position 4 gives the stat of value 3.
    /// </summary>
    private static GearStat? StatAt(int index) => index == 0 ? null : (GearStat)(index - 1);

    /// <summary>The filter to edit, changed in place on Apply, and who hears the result.</summary>
    public sealed class Properties : IUIAreaProperties
    {
        public required GearFilterSetup DefaultSetup { get; init; }

        public Action<GearFilterSetup>? OnChanged { get; init; }
    }
}
