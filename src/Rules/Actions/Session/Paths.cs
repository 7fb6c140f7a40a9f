using PortKelm.Engine.Platform;

namespace PortKelm.Rules.Actions.Session;

/// <summary>Where the game keeps its files in the data folder, and the packaged resource paths it loads by.</summary>
public static class Paths
{
    public const string BuildInWorldPath = "Data/world";
    public const string BuildInTextsPath = "Texts/BuiltInTexts";
    public const string Data = "Data/";
    public const string UnitVisuals = "Prefabs/Units/";
    public const string UnitVisualPlaceholder = "biker_01";
    public const string EnvironmentVisuals = "Prefabs/Env/";
    public const string Effects = "Prefabs/Effects/";
    public const string AbilityIcons = "Sprites/Abilities/";
    public const string LeaderSkillIcons = "Sprites/LeaderSkills/";
    public const string UnitIcons = "Sprites/Units/";
    public const string ChapterIcons = "Sprites/ChapterIcons/";
    public const string ChapterMapIcons = "Sprites/ChapterMapIcons/";
    public const string SideMissionIcons = "Sprites/SideMissionIcons/";
    public const string SideMissionMapIcons = "Sprites/SideMissionMapIcons/";
    public const string Statuses = "Sprites/Statuses/";
    public const string NotificationDot = "Prefabs/Misc/NotificationDot";

    /// <summary>The profile file.</summary>
    public static string LocalUserPath => Device.Current.DataFolder + "/User.json";

    /// <summary>The world downloaded last, kept for the next start.</summary>
    public static string LocalWorldPath => Device.Current.DataFolder + "/World.json";

    public static string LocalTextsPath => Device.Current.DataFolder + "/Texts.json";
}
