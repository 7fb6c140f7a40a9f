namespace PortKelm.Rules.Data.Actions;

/// <summary>A battle value an attack's damage can be scaled by or added to.</summary>
#pragma warning disable IDE1006 // the names are the data vocabulary
public enum Variable
{
    myHP = 0,
    tHP = 1,
    missHP = 2,
    tmHP = 3,
    myDEF = 4,
    tDEF = 5,
    myCR = 6,
    mySPD = 7,
    myDMGtotal = 8,
    tDMGtotal = 9,
    myBuffs = 10,
    tBuffs = 11,
    myDebuffs = 12,
    tDebuffs = 13,
    tATB = 14,
}
#pragma warning restore IDE1006
