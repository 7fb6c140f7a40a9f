namespace PortKelm.Game.BattleView.Units;

/// <summary>A mark that looks the same for every kind of target: showing it puts its object up, hiding takes it down.</summary>
public sealed class SimpleTargetIndicator : TargetIndicator
{
    public override void Show(bool value)
    {
        if (!value)
        {
            Shown = null;
        }

        SceneObject.SetActive(value);
    }

    public override void Show(bool value, TargetType targetType)
    {
        if (value)
        {
            Shown = targetType;
        }

        Show(value);
    }
}
