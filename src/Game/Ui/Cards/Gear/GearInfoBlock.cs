using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Core.Tools;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Texts;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Ui.Cards.Gear;

/// <summary>A gear piece in full: name and rarity in its colour, main and sub stats, the next bonus and the set bonus.</summary>
public sealed class GearInfoBlock : SceneGod
{
    /// <summary>A new sub stat or an upgrade comes every this many levels.</summary>
    public const int LevelsPerBonus = 4;

    public required Label Name { get; init; }

    public required Label Rarity { get; init; }

    public required Label MainStat { get; init; }

    public required Label NextBonusMeta { get; init; }

    public required Label SetBonus { get; init; }

    public required IReadOnlyList<Label> SubStats { get; init; }

    public required GearInfoWidget GearIcon { get; init; }

    public TraitColorSetup ColorSetup { get; init; } = TraitColorSetup.Standard();

    public bool HideUnlockLabel { get; set; }

    /// <summary>What the next-bonus line says, or none: an upgrade at the next multiple of four, or a new sub stat.</summary>
    public static (string Key, int Level)? NextBonus(int subStats, int level, int labels) =>
        subStats > level / LevelsPerBonus ? ("STR_UI_RANDOM_STAT_UPGRADE", (level / LevelsPerBonus * LevelsPerBonus) + LevelsPerBonus)
        : subStats < labels ? ("STR_UI_NEXT_STAT_UNLOCK", LevelsPerBonus * (subStats + 1))
        : null;

    public void Populate(WorldData world, GearInfo gear)
    {
        var tools = ServiceLocator.GetService<IGearTools>();
        var subStats = gear.Stats.Count - 1;
        MainStat.Text = tools.StatToString(gear.Stats[0].Stat, gear.Stats[0].Value);
        var colour = ColorSetup.GetGearColor(gear.Rarity);
        Name.Text = tools.GetPrettyName(gear, true);
        Name.Color = colour;
        Rarity.Text = UiLookups.Text("STR_UI_RARITY_" + gear.Rarity.ToString().ToUpperInvariant());
        Rarity.Color = colour;
        GearIcon.Definition = gear;
        for (var i = 0; i < SubStats.Count; i++)
        {
            SubStats[i].SceneObject.SetActive(i < subStats);
            if (i < subStats)
            {
                SubStats[i].Text = tools.GetStat(gear.Stats[i + 1].Stat, gear.Stats[i + 1].Value);
            }
        }

        var next = HideUnlockLabel ? null : NextBonus(subStats, gear.Level, SubStats.Count);
        NextBonusMeta.SceneObject.SetActive(next is not null);
        if (next is { } hint)
        {
            NextBonusMeta.Text = UiLookups.Text(hint.Key, "X", hint.Level);
        }

        var set = world.gearSets[gear.GearSetId];
        SetBonus.Text = UiLookups.Text("STR_UI_SET_BONUS", "X", set.SetPieces) + ": "
            + UiLookups.Text("STR_UI_GEAR_SET_" + set.SetId.ToUpperInvariant() + "_DESC", "X", ToolsShared.FloatToPercentage((float)set.SetBonusValue));
    }

    /// <summary>Lets the name run further right by <paramref name="width"/>.</summary>
    public void SetExtraNameWidth(float width)
    {
        var rect = Name.Rect;
        rect.OffsetMax = new System.Numerics.Vector2(-width, rect.OffsetMax.Y);
    }
}
