namespace PortKelm.Game.Ui.Controls;

/// <summary>The handler of a numbered press, such as one of the battle's ability buttons.</summary>
public delegate void ButtonPress(int buttonId);
