using PortKelm.Engine.Scenes;
using PortKelm.Game.Tutorials.Flow;
using PortKelm.Game.Tutorials.Waits;
using PortKelm.Game.Ui.Tutorial;

namespace PortKelm.Game.Tutorials.Content;

/// <summary>
/// Hiring: the recruit button, a contract, then its signing. The tutorial counts as done as the signing is
/// offered, so a player who signs and quits is never led to sign again. A player without a street contract
/// has spent the ones the first jobs gave, so has hired already, and is spared it.
/// </summary>
internal static class HireTutorial
{
    public const string Id = "Hire";

    public static void Build(SceneObject tutorials)
    {
        var flow = TutorialLayout.Tutorial(tutorials, Id);
        flow.Attach(new TutorialNoContractHeldCondition { ContractId = TutorialPaths.StreetContractId });

        TutorialLayout.Point(flow, "Open", "STR_TUTORIAL_HIRE_OPEN", TutorialPaths.NavRecruit, TutorialPaths.NavButton, SpeechPlaces.Middle);

        var contract = TutorialLayout.Point(flow, "Contract", "STR_TUTORIAL_HIRE_CONTRACT", TutorialPaths.StreetContract, TutorialPaths.ContractCell, SpeechPlaces.BottomRight);
        contract.Attach(new WaitForUIAreaToBeShown { AreaId = TutorialPaths.HireDialog, AdditionalDelay = 0.6f });

        var summon = TutorialLayout.Point(flow, "Summon", "STR_TUTORIAL_HIRE_SUMMON", TutorialPaths.Summon, TutorialPaths.WideButton, SpeechPlaces.TopLeft);
        summon.Attach(new MarkTutorialAsFinished());

        var done = TutorialLayout.Speak(flow, "Done", "STR_TUTORIAL_HIRE_DONE", SpeechPlaces.BottomRight);
        done.Attach(new WaitForTimePassed { Duration = 0.5f });
    }
}
