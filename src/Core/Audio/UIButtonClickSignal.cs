using PortKelm.Core.Bus;

namespace PortKelm.Core.Audio;

/// <summary>A button was clicked: its optional sound id and its full path.</summary>
public sealed class UIButtonClickSignal : ASignal<string, string>;
