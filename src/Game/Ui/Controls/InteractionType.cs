namespace PortKelm.Game.Ui.Controls;

/// <summary>The moments of a press that a button can react to.</summary>
public enum InteractionType
{
    Down = 0,
    Up = 1,
    Hold = 2,
    Click = 3,
}
