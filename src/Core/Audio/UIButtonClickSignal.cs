using PortKelm.Core.Bus;

namespace PortKelm.Core.Audio;

/// <summary>A click to be heard: the optional sound id, and a path that buttons leave out.</summary>
public sealed class UIButtonClickSignal : ASignal<string, string?>;
