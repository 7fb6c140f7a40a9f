using PortKelm.Core.Components;
using PortKelm.Engine.Time;

namespace PortKelm.Game.Ui.Controls;

/// <summary>
/// Clicks the one back button that matters when the back key goes down: of the back buttons on screen, the
/// first by the priority list of object names. A name not in the list outranks every listed one.
/// </summary>
public sealed class BackKeyResolver : SceneGod
{
    private readonly List<BackKey> pressedBackKeys = [];

    /// <summary>Names of back buttons' objects, the most important first.</summary>
    public List<string> BackKeysPriorityList { get; init; } = [];

    public void HandleBackKey(BackKey key) => pressedBackKeys.Add(key);

    protected override void AwakeMe() => SceneObject.SurviveSceneLoads();

    protected override void LateUpdate()
    {
        if (pressedBackKeys.Count == 0)
        {
            return;
        }

        pressedBackKeys.Sort((a, b) => Rank(a) < Rank(b) ? -1 : 1);
        var chosen = pressedBackKeys[0];

        // Emptied before the click, so a click that lasts several frames is not started again in each of them.
        pressedBackKeys.Clear();
        chosen.GetComponent<KelmButton>()?.PerformClickActionAsync().Forget();
    }

    private int Rank(BackKey key) => BackKeysPriorityList.IndexOf(key.SceneObject.Name);
}
