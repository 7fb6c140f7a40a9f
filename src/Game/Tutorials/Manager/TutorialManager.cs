/*
 * Triggers reach CheckEvent from three sides: CheckBattle and CheckBattleEnd bring a mission id,
 * the shown-area signal an area id. Init has to run before them, since it fills the due lists and
 * sets the user and world that the later steps read; flows join by id through RegisterFlow.
 * StartFlow hands a flow to the UI and starts it, and the flow calls FlowFinished after its last
 * step, which records the result and may start a follow-up.
 */
using System.Globalization;
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Game.Tutorials.Flow;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tutorial;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.Tutorials;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Tutorials.Manager;

/// <summary>
/// The tutorial service. Each trigger walks the due tutorials of its kind in world order and starts the first
/// whose conditions hold; that definition leaves the due list whatever the start does. Only one tutorial runs
/// at a time, and triggers raised while one runs are dropped, not queued.
/// </summary>
public sealed class TutorialManager : ITutorial
{
    private readonly Dictionary<string, TutorialFlow> flows = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<TutorialDefinition>> activeTutorials = new(StringComparer.Ordinal);
    private IUser? user;
    private WorldData? world;

    public bool TutorialRunning { get; private set; }

    public void Init(IUser user, WorldData world)
    {
        this.user = user;
        this.world = world;
        activeTutorials.Clear();
        activeTutorials[TutorialTriggers.Battle] = [];
        activeTutorials[TutorialTriggers.Ui] = [];
        activeTutorials[TutorialTriggers.BattleEnd] = [];
        foreach (var (id, definition) in world.tutorial)
        {
            if (definition.Active && !user.Progress.IsFinished(id))
            {
                DueList(definition).Add(definition);
            }
        }

        Signals.Get<AreaShownSignal>().AddListener(OnAreaShown);
    }

    public void RegisterFlow(ITutorialFlow flow)
    {
        // Any other implementation of ITutorialFlow fails this cast. A second flow with the same
        // id replaces the first.
        var tutorialFlow = (TutorialFlow)flow;
        flows[tutorialFlow.TutorialId] = tutorialFlow;
        tutorialFlow.SceneObject.SetActive(false);
    }

    public void CheckBattle(string missionId) => CheckEvent(TutorialTriggers.Battle, missionId);

    public void CheckBattleEnd(string missionId) => CheckEvent(TutorialTriggers.BattleEnd, missionId);

    public void FlowFinished(TutorialFlow flow)
    {
        ServiceLocator.GetService<IUi>().EndFlow<TutorialFlow>();
        // Cleared before the follow-up starts, because StartFlow raises it again; clearing it
        // afterwards would let triggers in while the follow-up runs.
        TutorialRunning = false;
        MarkAsFinished(flow);
        flow.SceneObject.SetActive(false);
        if (flow.FollowUpTutorialId.Length > 0)
        {
            // A follow-up skips the trigger, predecessor and level or mission conditions, but
            // still passes the checks in StartFlow.
            StartFlow(flow.FollowUpTutorialId);
        }
    }

    public void MarkAsFinished(ITutorialFlow flow)
    {
        var profile = User;
        profile.Progress.FinishTutorial(((TutorialFlow)flow).TutorialId);
        ServiceLocator.GetService<IUserActions>().LocalServer.SaveLocalUserProfile();
    }

    private IUser User => user ?? throw new InvalidOperationException("The tutorials were used before boot loaded the profile.");

    private WorldData World => world ?? throw new InvalidOperationException("The tutorials were used before boot loaded the world.");

    /// <summary>
    /// Init calls this for active, unfinished definitions, so an unknown or missing trigger among
    /// those stops Init with an exception.
    /// </summary>
    private List<TutorialDefinition> DueList(TutorialDefinition definition) =>
        activeTutorials.TryGetValue(definition.TriggerArea ?? string.Empty, out var list)
            ? list
            : throw new KeyNotFoundException(
                $"The tutorial {definition.Id} has the trigger \"{definition.TriggerArea}\"; it must be Battle, UI or BattleEnd.");

    private void OnAreaShown(string areaId, IUIAreaProperties? properties) => CheckEvent(TutorialTriggers.Ui, areaId);

    private void CheckEvent(string eventId, string value)
    {
        if (TutorialRunning || !activeTutorials.TryGetValue(eventId, out var due))
        {
            return;
        }

        var picked = due.FindIndex(definition => EvaluateExtraConditions(value, definition));
        if (picked < 0)
        {
            return;
        }

        var definition = due[picked];
        // Removed before the start, so a definition whose flow is not registered is not tried
        // again until Init rebuilds the lists.
        due.RemoveAt(picked);
        StartFlow(definition.Id);
    }

    private bool EvaluateExtraConditions(string value, TutorialDefinition definition)
    {
        if (!string.Equals(definition.TriggerParam, value, StringComparison.Ordinal))
        {
            return false;
        }

        if (!string.IsNullOrEmpty(definition.PrevTutorial) && !User.Progress.IsFinished(definition.PrevTutorial))
        {
            return false;
        }

        // No condition type means no further demand, and an unhandled type never holds. A
        // UserLevel value of "5" holds from level 5 upwards; a missing or non-numeric value makes
        // the parse throw.
        return definition.Cond1Type switch
        {
            null => true,
            TutorialConditionType.MissionCompleted => User.Progress.IsMissionCompleted(
                definition.Cond1Value ?? string.Empty, BattleType.Story, Difficulty.Normal, World),
            TutorialConditionType.UserLevel => User.Level >= int.Parse(definition.Cond1Value ?? string.Empty, NumberStyles.Integer, CultureInfo.InvariantCulture),
            _ => false,
        };
    }

    private void StartFlow(string tutorialId)
    {
        if (World.tutorial.TryGetValue(tutorialId, out var definition) && !definition.Active)
        {
            return;
        }

        if (!flows.TryGetValue(tutorialId, out var flow))
        {
            return;
        }

        // A skipped tutorial counts as finished, so definitions naming it as PrevTutorial can run,
        // but its own follow-up is not started from here.
        if (flow.Skip.Validate())
        {
            MarkAsFinished(flow);
            return;
        }

        // Init has already left out finished tutorials, yet one completed as a follow-up may still
        // sit in a due list and be picked by its own trigger later.
        if (User.Progress.IsFinished(flow.TutorialId))
        {
            return;
        }

        flow.SceneObject.SetActive(true);
        ServiceLocator.GetService<IUi>().CreateFlow(flow);
        flow.StartFlow().Forget();
        TutorialRunning = true;
    }
}
