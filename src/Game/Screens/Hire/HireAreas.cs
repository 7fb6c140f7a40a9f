/*
 * Builds the feature's dialogs into a scene and gives the user panel's developer buttons their
 * actions. AddTo is the one entry: it makes a named area for each dialog, lets a layout fill it,
 * and hangs the result under the dialogs root. The user panel is searched for in the same call, so
 * it must already be under the panels root by then.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Screens.Fusion;
using PortKelm.Game.Screens.Goals;
using PortKelm.Game.Screens.Hire.Look;
using PortKelm.Game.Screens.Shop;
using PortKelm.Game.Screens.Shop.CashShop;
using PortKelm.Game.Screens.Shop.Purchase;
using PortKelm.Game.Screens.TestUser;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.UserPanel;

namespace PortKelm.Game.Screens.Hire;

/// <summary>The hire, fusion, shop, cash shop and goals dialogs, and the test-user tools.</summary>
public static class HireAreas
{
    /// <summary>Adds this feature's dialogs and panels to a scene of screens.</summary>
    public static void AddTo(SceneObject dialogs, SceneObject panels)
    {
        // The area is made under the same id that the layout gives to its controller, so the two
        // must keep using one constant.
        dialogs.Add(HireDialogLayout.Build(AreaObjects.Dialog(HireDialogController.AreaId)).SceneObject);
        dialogs.Add(SummoningDialogLayout.Build(AreaObjects.Dialog(SummoningDialogController.AreaId)).SceneObject);
        dialogs.Add(AssignFusionSacrificeDialogLayout.Build(AreaObjects.Dialog(AssignFusionSacrificeDialogController.AreaId)).SceneObject);
        dialogs.Add(ShopDialogLayout.Build(AreaObjects.Dialog(ShopDialogController.AreaId)).SceneObject);
        dialogs.Add(PurchaseDialogLayouts.Item(AreaObjects.Dialog(ShopItemPurchaseDialog.AreaId)).SceneObject);
        dialogs.Add(PurchaseDialogLayouts.Unit(AreaObjects.Dialog(ShopUnitPurchaseDialog.AreaId)).SceneObject);
        dialogs.Add(PurchaseDialogLayouts.Cash(AreaObjects.Dialog(ShopCashPurchaseDialog.AreaId)).SceneObject);
        dialogs.Add(ThinCashShopDialogLayout.Build(AreaObjects.Dialog(ThinCashShopDialog.AreaId)).SceneObject);
        dialogs.Add(GoalsDialogLayout.Build(AreaObjects.Dialog(GoalsDialogController.AreaId)).SceneObject);
        dialogs.Add(TestUserLayouts.Catalog(AreaObjects.Dialog(CatalogDialogController.AreaId)).SceneObject);
        dialogs.Add(TestUserLayouts.CheatGear(AreaObjects.Dialog(CheatGearDialogController.AreaId)).SceneObject);
        NotificationDot.Register();
        InstallUserPanelTools(panels);
    }

    // The user panel shows its two developer buttons only to a test profile; these are what they do.
    private static void InstallUserPanelTools(SceneObject panels)
    {
        // Inactive objects are searched too, since a panel that is hidden while the scene is built
        // would otherwise be missed.
        if (panels.GetComponentInChildren<UserPanelController>(includeInactive: true) is not { } userPanel)
        {
            // A scene without a user panel is accepted; the dialogs are still added and only the
            // two actions are left out.
            return;
        }

        // The context is fetched when the action runs, not here, so it acts on the user and world
        // of that moment, and both must be loaded by then.
        userPanel.CompleteNextMission = () =>
        {
            var context = ServiceLocator.GetService<IUi>().GetContext();
            return TestUserTools.CompleteMissionCheat(context.User!, context.World!);
        };
        userPanel.SkipTime = () => TestUserTools.TimeSkipCheat(ServiceLocator.GetService<IUi>().GetContext().User!);
    }
}
