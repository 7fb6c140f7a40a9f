namespace PortKelm.Tools.Playtest.Campaign;

/// <summary>How one sitting went: its length at the table, the battles fought, and whether it ended for want of energy.</summary>
internal sealed record SittingReport(TimeSpan Length, int Battles, bool RanOutOfEnergy);
