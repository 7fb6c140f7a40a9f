namespace PortKelm.Core.Build;

/// <summary>The build switches the project knows, for tools that check a switch list.</summary>
public static class SymbolConst
{
    public static IReadOnlyList<string> Symbols { get; } =
    [
        "DEBUG_LOG", "UNIT_DEBUG_INFO", "LOCAL_WORLD", "LOCAL_TEXTS", "LOCAL_SERVER", "USE_DEV_SERVER",
        "USE_QA_SERVER", "USE_PREVIEW_SERVER", "USE_LIVE_SERVER", "GEAR_LEVELUP", "NOVISUAL", "NODELAY",
        "NO_FOCUS", "FPS_DEBUG", "SHOW_LOADING_SCREEN", "CHEATS_ENABLED", "OFFLINE_PROFILE", "TUTORIAL_ENABLED",
        "OLD_MAP", "UNLOCK_FPS", "CLAIM_DISTRICT_FLOW",
    ];

    /// <summary>The switches of a ";"-separated list that the project does not know, in order.</summary>
    public static string[] GetUnsupportedSymbols(string? scriptingSymbols) =>
        string.IsNullOrEmpty(scriptingSymbols)
            ? []
            : [.. scriptingSymbols.Split(';').Where(s => !string.IsNullOrWhiteSpace(s) && !Symbols.Contains(s))];
}
