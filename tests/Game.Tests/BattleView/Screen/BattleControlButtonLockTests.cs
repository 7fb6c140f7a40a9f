/*
 * Checks when a battle menu button can be pressed, from the user's level, the feature its ID
 * names, and a lock set by the battle. RefreshLockedState weighs all of these, while OnRefresh
 * drops the battle's lock and looks at the feature alone.
 */
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.BattleView.Screen.Look;

namespace PortKelm.Game.Tests.BattleView.Screen;

public sealed class BattleControlButtonLockTests
{
    /// <summary>
    /// GearHuntUnlock opens at level 3, so level 2 locks it and level 3 does not unless the battle
    /// forbids it. An ID the world does not know counts as open.
    /// </summary>
    [Theory]
    [InlineData("GearHuntUnlock", 2, false, true)]
    [InlineData("GearHuntUnlock", 3, false, false)]
    [InlineData("GearHuntUnlock", 3, true, true)]
    [InlineData("AutoPlay", 50, false, true)]
    [InlineData("NotInTheWorld", 1, false, false)]
    public void A_menu_button_locks_until_its_feature_opens_or_while_the_battle_forbids_it(string id, int level, bool lockedByLogic, bool locked)
    {
        var world = StageFixture.World();
        var user = StageFixture.Owner("captain");
        user.Level = level;
        var button = new BattleControlButton { Face = new SlantedShape(), ID = id };

        button.RefreshLockedState(lockedByLogic, world, user);

        Assert.Equal(locked, !button.Interactable);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void A_refresh_forgets_the_battles_lock_and_asks_the_feature_alone(int level, bool interactable)
    {
        var world = StageFixture.World();
        var user = StageFixture.Owner("captain");
        var button = new BattleControlButton { Face = new SlantedShape(), ID = "GearHuntUnlock" };
        // Level 3 opens the feature, so at this point the battle's lock alone holds the button.
        // The refresh at level 2 then locks it through the feature, and at level 3 frees it.
        user.Level = 3;
        button.RefreshLockedState(lockedByLogic: true, world, user);

        user.Level = level;
        button.OnRefresh(world, user);

        Assert.Equal(interactable, button.Interactable);
    }
}
