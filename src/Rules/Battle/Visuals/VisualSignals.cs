using PortKelm.Core.Bus;
using PortKelm.Rules.Battle.Units;

namespace PortKelm.Rules.Battle.Visuals;

/// <summary>Carries every battle event to the presentation, synchronously and in the order events happen.</summary>
public sealed class VisualEventSignal : ASignal<VisualEvent>;

/// <summary>True while queued battle visuals play, false when the last one is done; the turn loop waits for false.</summary>
public sealed class VisualsPlayingSignal : ASignal<bool>;

/// <summary>The unit's figure goes back to its idle pose.</summary>
public sealed class SetUnitIdleSignal : ASignal<Unit>;

/// <summary>True while enemy taps choose the auto-play's preferred target, false when that ends.</summary>
public sealed class ManualAITargetingSignal : ASignal<bool>;
