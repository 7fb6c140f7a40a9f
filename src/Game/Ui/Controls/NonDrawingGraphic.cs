using PortKelm.Engine.Widgets;

namespace PortKelm.Game.Ui.Controls;

/// <summary>An invisible graphic that still takes the pointer, for hit areas without a picture.</summary>
public sealed class NonDrawingGraphic : HitArea;
