namespace PortKelm.Tools.Playtest.Campaign;

/// <summary>
/// How long a fight lasts on the clock on auto at the fastest speed, with the whole presentation: a fixed part for
/// the opening, wave changes and ending, and a part for each ability shown. The figures are the fit that
/// <c>Playtest pace</c> prints as <c>fit_fast_opening_s</c> and <c>fit_fast_s_per_ability</c> over the real
/// world's story, boss and dungeon fights; measure again and copy them here when the presentation or the world's
/// curves change.
/// </summary>
internal static class BattlePace
{
    public const double FastOpeningSeconds = 0.7;

    public const double FastSecondsPerAbility = 0.93;

    public static double FastSeconds(int abilities) => FastOpeningSeconds + (FastSecondsPerAbility * abilities);
}
