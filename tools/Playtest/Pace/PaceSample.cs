using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Tools.Playtest.Pace;

/// <summary>The kinds of fight whose length is measured apart.</summary>
internal enum FightKind
{
    Story,
    Boss,
    Dungeon,
}

/// <summary>
/// One fight as the campaign player met it: the set-up and a copy of the crew as it stood then, kept to be fought
/// again with the whole presentation.
/// </summary>
internal sealed record PaceSample(FightKind Kind, string Group, BattleSetup Setup, UserData Crew);
