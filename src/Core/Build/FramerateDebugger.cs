using PortKelm.Core.Components;

namespace PortKelm.Core.Build;

/// <summary>A scene marker for the frame-rate display of debug builds; it has no behaviour of its own.</summary>
public sealed class FramerateDebugger : SceneGod;
