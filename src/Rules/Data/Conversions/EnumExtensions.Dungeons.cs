using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Missions;

namespace PortKelm.Rules.Data.Conversions;

/// <summary>The dungeon rotation's battle types and the colours of the awakening dungeons.</summary>
public static partial class EnumExtensions
{
    /// <summary>A rotation occurrence names its dungeon by the battle type's exact name.</summary>
    public static BattleType ToDungeonBattleType(this GameEventInfo rotation) => rotation.id.ToEnum<BattleType>();
}
