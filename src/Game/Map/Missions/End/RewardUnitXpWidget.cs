using System.Globalization;
using PortKelm.Core.Components;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Game.Ui.Widgets.Values;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Map.Missions.End;

/// <summary>
/// A unit's card with the experience it just took in: the bar fills level by level, and each level crossed
/// is announced on the card, which counts its level up as the bar goes.
/// </summary>
public sealed class RewardUnitXpWidget : SceneGod
{
    private UnitInfo? origUnit;
    private int initialLevel;

    public required UnitInfoWidget Unit { get; init; }

    public required MultiStepBarValueController XpBar { get; init; }

    public required Label XpLabel { get; init; }

    public required SceneObject LevelUpLabel { get; init; }

    public required Label LevelUpMultiplier { get; init; }

    /// <summary>The unit as it stands after the gain.</summary>
    public UnitInfo? OrigUnit => origUnit;

    /// <summary>The level the card showed when the bar started.</summary>
    public int InitialLevel => initialLevel;

    public void SetInfo(UnitInfo unit, int xp)
    {
        origUnit = unit;
        if (xp <= 0)
        {
            Unit.Definition = unit;
            ShowStandingXp(unit);
        }
        else
        {
            var steps = UIUtils.GenerateSteps(unit, xp);
            var shown = new UnitInfo(unit);
            initialLevel = unit.Level;
            if (steps.Count > 1)
            {
                initialLevel = unit.Level - steps.Count + 1;
                shown.Level = initialLevel;
            }

            Unit.Definition = shown;
            Unit.Refresh();
            XpLabel.Text = string.Format(CultureInfo.InvariantCulture, "+ {0}", xp);
            XpBar.SetValues(steps);
        }

        XpLabel.Enabled = xp > 0;
        LevelUpLabel.SetActive(false);
        LevelUpMultiplier.SceneObject.SetActive(false);
    }

    /// <summary>After each bar step but the last: the level-up mark, from the second step on its multiplier, and the next level.</summary>
    public void OnLevelUp(int step, bool last)
    {
        if (last || Unit.Definition is not { } shown || origUnit is null)
        {
            return;
        }

        LevelUpLabel.SetActive(shown.Level < origUnit.Level);
        if (step > 0)
        {
            LevelUpMultiplier.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", shown.Level - initialLevel + 1);
            LevelUpMultiplier.SceneObject.SetActive(true);
        }

        shown.Level++;
        Unit.Refresh();
    }

    // A unit that took in nothing shows where it stands, at once.
    private void ShowStandingXp(UnitInfo unit)
    {
        var calculator = Core.Services.ServiceLocator.GetService<IUnitCalculator>();
        var needed = calculator.XpNeeded(unit.Star, unit.Level);
        if (needed > 0 && unit.Level < calculator.MaxLevel(unit))
        {
            XpBar.SetValueImmediately(unit.Xp, needed);
        }
        else
        {
            XpBar.SetValueImmediately(1, 1);
        }
    }

    protected override void StartMe()
    {
        base.StartMe();
        XpBar.OnStepCompleted += OnLevelUp;
    }
}
