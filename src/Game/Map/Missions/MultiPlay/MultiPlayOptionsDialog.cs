using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Gear;

namespace PortKelm.Game.Map.Missions.MultiPlay;

/// <summary>
/// Sets up a run of repeated battles of a won mission: how many, whether to go on after a defeat or with every
/// unit at its top level, whether to buy energy when it runs out, and which dropped gear to sell at once.
/// The switches keep their state from one use to the next.
/// </summary>
public sealed class MultiPlayOptionsDialog : BaseModalDialogController<MultiPlayOptionsDialog, MultiPlayOptionsDialog.Properties>
{
    public const string AreaId = "MultiPlayOptionsDialog";

    /// <summary>More battles than this are not offered at first, however many tokens there are.</summary>
    public const int DefaultRepeats = 15;

    public required KelmButton BackButton { get; init; }

    public required KelmButton StartButton { get; init; }

    public required Toggle ContinueIfAllMaxLevelToggle { get; init; }

    public required Toggle ContinueIfLoseToggle { get; init; }

    public required Toggle AutomaticallyRestoreEnergyToggle { get; init; }

    /// <summary>The switch at position k stands for gear grade k + 1.</summary>
    public required IReadOnlyList<Toggle> AutomaticallySellGearGrades { get; init; }

    /// <summary>The switch at position k stands for the rarity of value k.</summary>
    public required IReadOnlyList<Toggle> AutomaticallySellGearRarities { get; init; }

    public required NumberInput NumberOfRepeatsInput { get; init; }

    public override bool Overlay => true;

    protected override void Init()
    {
        BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        StartButton.RegisterAction(InteractionType.Click, StartButtonClickedHandler, onlyOnInteractable: true);
    }

    protected override void OnShow()
    {
        var tokens = Context!.User!.Items.GetValueOrDefault(PriceButton.MultiplayTokenItem);
        NumberOfRepeatsInput.Init(null, Math.Min(DefaultRepeats, tokens), 1, Math.Max(1, tokens), 1);
    }

    /// <summary>Writes the choices into the options and starts the run with them.</summary>
    public async Task StartButtonClickedHandler()
    {
        var options = ShownProperties!.Options;
        options.ContinueIfAllMaxLevel = ContinueIfAllMaxLevelToggle.IsOn;
        options.ContinueIfLose = ContinueIfLoseToggle.IsOn;
        options.AutomaticallyRestoreEnergy = AutomaticallyRestoreEnergyToggle.IsOn;
        options.NumberOfRepeats = NumberOfRepeatsInput.Value;
        AssignSellGearGrades(options);
        AssignSellGearRarities(options);
        await ShownProperties.StartAction(options);
    }

    private void AssignSellGearGrades(MultiPlayOptions options)
    {
        options.AutomaticallySellGearGrades.Clear();
        for (var k = 0; k < AutomaticallySellGearGrades.Count; k++)
        {
            if (AutomaticallySellGearGrades[k].IsOn)
            {
                options.AutomaticallySellGearGrades.Add(k + 1);
            }
        }
    }

    private void AssignSellGearRarities(MultiPlayOptions options)
    {
        options.AutomaticallySellGearRarities.Clear();
        for (var k = 0; k < AutomaticallySellGearRarities.Count; k++)
        {
            if (AutomaticallySellGearRarities[k].IsOn)
            {
                options.AutomaticallySellGearRarities.Add((GearRarity)k);
            }
        }
    }

    /// <summary>The options to fill and what Start calls with them.</summary>
    public sealed class Properties : IUIAreaProperties
    {
        public required MultiPlayOptions Options { get; init; }

        public required Func<MultiPlayOptions, Task> StartAction { get; init; }
    }
}
