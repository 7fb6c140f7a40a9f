using PortKelm.Core.Bus;

namespace PortKelm.Rules.Data.Signals;

/// <summary>The player's level bar must be redrawn: whether the level rose, and the experience now.</summary>
public sealed class UserLevelChangedSignal : ASignal<bool, int>;
