namespace PortKelm.Game.Tutorials.Manager;

/// <summary>The three kinds of event that can start a tutorial, as the world names them.</summary>
public static class TutorialTriggers
{
    /// <summary>A battle has started; the trigger value is the mission id.</summary>
    public const string Battle = "Battle";

    /// <summary>A screen area has been shown; the trigger value is the area id.</summary>
    public const string Ui = "UI";

    /// <summary>A won battle's result has arrived; the trigger value is the mission id.</summary>
    public const string BattleEnd = "BattleEnd";
}
