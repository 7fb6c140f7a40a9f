using PortKelm.Core.Bus;

namespace PortKelm.Game.Map.StoryRewards;

/// <summary>A goal's reward was claimed (or its claim refused): screens that show goals redraw from the profile.</summary>
public sealed class GoalRewardCollectedSignal : ASignal;
