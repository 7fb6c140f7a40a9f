using PortKelm.Core.Bus;

namespace PortKelm.Game.Ui.Areas;

/// <summary>An area finished its show: its id and the properties of that show, none when it had none.</summary>
public sealed class AreaShownSignal : ASignal<string, IUIAreaProperties?>;

/// <summary>An area finished its hide: its id and the properties it was last shown with.</summary>
public sealed class AreaHiddenSignal : ASignal<string, IUIAreaProperties?>;
