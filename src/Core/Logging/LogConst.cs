/*
 * Gives each named log section its own bit, so that LogService can hold the enabled and the
 * buffered sections in two masks and test a combination with one AND.
 */
namespace PortKelm.Core.Logging;

/// <summary>The log sections, one bit each; a message may name several.</summary>
[Flags]
#pragma warning disable CA1711 // The section set is named as the game's code knows it.
public enum LogConst : uint
#pragma warning restore CA1711
{
    General = 1,
    Boot = 2,
    Battle = 4,
    Session = 8,
    Effects = 16,
    Visual = 32,
    Serialization = 64,
    Tutorial = 128,
    Ui = 256,
    Iap = 512,
    Shop = 1024,
    Exponea = 2048,
    AppsFlyer = 4096,
    Net = 8192,
    Root = 16384,
    Experiments = 32768,
    Ads = 65536,
    Timers = 131072,
    Messages = 262144,
    UnitTest = 524288,
    Map = 1048576,
    Goals = 2097152,
    AI = 4194304,
    /// <summary>
    /// Sets all 32 bits, the unnamed ones too, so one call to enable or disable it replaces the
    /// whole mask.
    /// </summary>
    __AllSections = uint.MaxValue,
}
