namespace PortKelm.Core.Build;

/// <summary>The app-state ids, which are also the names of the triggers that lead to them.</summary>
public static class StateConst
{
    public const string Boot = "Boot";
    public const string Menu = "Menu";
    public const string Battle = "Battle";
    public const string Map = "Map";
}
