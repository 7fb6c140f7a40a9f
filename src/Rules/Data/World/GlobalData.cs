/*
 * Supplies tuning values through plain public fields whose initializers are the defaults.
 * WorldData creates an instance for its globals field, so these defaults stand when the document
 * has no such section. Nothing here checks ranges or how values relate to each other, so a change
 * takes effect as written.
 */
using Newtonsoft.Json;
using PortKelm.Rules.Data.Json;

namespace PortKelm.Rules.Data.World;

/// <summary>The single numbers and ids that tune the game as a whole, with their defaults.</summary>
[JsonConverter(typeof(UniversalObjectFieldConverter<GlobalData>))]
public sealed class GlobalData
{
    public float dmgReductionX = 1000;
    public float dmgReductionY = 1150;
    public float dmgReductionZ = 3.5f;
    public float newWaveHPAddition = 0.5f;
    public int HCRewardPerPlayerLevel = 20;
    public int EnergyIncreasePerPlayerLevel = 1;
    public string AutoplayUnlock = "pve03";
    public int MaxUserEnergy = 20;
    public int RevivePriceHC = 5;
    public int RefillPriceHC = 20;
    public int TierUpCost = 2000;
    public int LevelUpCost = 200;
    public float CashBackEnergyRate = 0.1f;
    public float CashBackHCRate = 0.05f;
    public float CashBackEnergyCapStoryNormal = 0.25f;
    public float CashBackEnergyCapStoryHard = 0.5f;
    public float CashBackEnergyCapStoryHell = 1;
    /// <summary>
    /// The dungeon caps repeat the story steps of 0.25, 0.5 and 1. Their bands join without a gap,
    /// 1 to 3, 4 to 7 and 8 to 10, so moving one edge affects two fields.
    /// </summary>
    public float CashBackEnergyCapDungeon1to3 = 0.25f;
    public float CashBackEnergyCapDungeon4to7 = 0.5f;
    public float CashBackEnergyCapDungeon8to10 = 1;
    public long MarketRefreshTimeS = 60;
    public int MarketRefreshPrice = 10;
    public int MarketItemAmount = 10;
    public int AwakeExchangePriceLow = 500;
    public int AwakeExchangePriceMid = 5000;
    public int AwakeExchangeAmount = 10;
    public int AdvancedContractPagesRequired = 30;
    public int LegendaryContractPagesRequired = 50;
    public int DungeonUnlockKeyPriceHC = 20;
    public float DungeonUnlockOverlapDiscount = 0.25f;
    public string FirstGuaranteedRecruit1_3 = string.Empty;
    public string FirstGuaranteedRecruit3_5 = string.Empty;
    public string HiddenTutorialUnit = string.Empty;
    public string HiddenTutorialUnitReveal = string.Empty;
    public int RefreshPvpOpponentsPriceHC = 1;
}
