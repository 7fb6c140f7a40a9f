using PortKelm.Engine.Scenes;
using PortKelm.Game.Tutorials.Flow;
using PortKelm.Game.Tutorials.Waits;

namespace PortKelm.Game.Tutorials.Content;

/// <summary>Gear, the first time the gang screen is opened: a unit's first slot. A player who already wears gear is spared it.</summary>
internal static class GearTutorial
{
    public const string Id = "Gear";

    public static void Build(SceneObject tutorials)
    {
        var flow = TutorialLayout.Tutorial(tutorials, Id);
        flow.Attach(new TutorialNoGearEquippedCondition());

        // A slot pressed before the mentor speaks would open the gear list over the slot she points at.
        var slot = TutorialLayout.Point(flow, "Slot", "STR_TUTORIAL_GEAR_SLOT", TutorialPaths.FirstGearSlot, TutorialPaths.Card, SpeechPlaces.TopLeft);
        slot.Attach(new WaitForUIAreaToBeShown { AreaId = TutorialPaths.ArmyScreen, AdditionalDelay = 0.6f, Hold = TutorialLayout.Hold(slot) });
    }
}
