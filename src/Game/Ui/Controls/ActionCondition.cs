namespace PortKelm.Game.Ui.Controls;

/// <summary>When a button's action may run: bounds on the press's hold time and path length, all inclusive.</summary>
public readonly record struct ActionCondition(
    float MinHoldTime,
    float MaxHoldTime,
    float MinDragDistance,
    float MaxDragDistance,
    bool OnlyOnInteractable)
{
    /// <summary>Any press, only while the button is interactable.</summary>
    public static ActionCondition Unrestricted { get; } = new(0, float.PositiveInfinity, 0, float.PositiveInfinity, true);

    public static ActionCondition Any(bool onlyOnInteractable) => Unrestricted with { OnlyOnInteractable = onlyOnInteractable };

    public bool Admits(float holdTime, float dragDistance, bool interactable) =>
        MinHoldTime <= holdTime && holdTime <= MaxHoldTime
        && MinDragDistance <= dragDistance && dragDistance <= MaxDragDistance
        && (interactable || !OnlyOnInteractable);
}
