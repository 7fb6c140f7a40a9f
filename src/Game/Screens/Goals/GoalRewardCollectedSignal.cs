using PortKelm.Core.Bus;

namespace PortKelm.Game.Screens.Goals;

/// <summary>A goal's reward was claimed; whatever counts claimable goals looks again.</summary>
public sealed class GoalRewardCollectedSignal : ASignal;
