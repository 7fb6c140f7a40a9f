/*
 * Carries the player's repeat-battle choices and answers from them whether a piece of gear may be
 * sold automatically.
 */
using Newtonsoft.Json;
using PortKelm.Rules.Data.Gear;

namespace PortKelm.Rules.Data.Battles;

/// <summary>The repeat-battle options that travel with a battle set-up.</summary>
public sealed class MultiPlayOptions
{
    /// <summary>
    /// Repeating is on here, so code that wants it off must use NoMultiPlay or pass false.
    /// </summary>
    public MultiPlayOptions()
        : this(true)
    {
    }

    public MultiPlayOptions(bool enableMultiPlay)
    {
        RunInMultiPlayMode = enableMultiPlay;
    }

    /// <summary>A new set of options with repeating switched off.</summary>
    [JsonIgnore]
    public static MultiPlayOptions NoMultiPlay => new(false);

    public bool RunInMultiPlayMode { get; set; }

    public bool ContinueIfAllMaxLevel { get; set; }

    public bool ContinueIfLose { get; set; }

    public bool AutomaticallyRestoreEnergy { get; set; }

    public List<int> AutomaticallySellGearGrades { get; } = [];

    public List<GearRarity> AutomaticallySellGearRarities { get; } = [];

    public int NumberOfRepeats { get; set; }

    /// <summary>
    /// Grade and rarity must both be listed, so one empty list blocks every sale: grades 1 and 2
    /// with no rarities sell nothing.
    /// </summary>
    public bool CanAutomaticalySell(GearInfo? gear) =>
        gear is not null
        && RunInMultiPlayMode
        && AutomaticallySellGearGrades.Contains(gear.Grade)
        && AutomaticallySellGearRarities.Contains(gear.Rarity);
}
