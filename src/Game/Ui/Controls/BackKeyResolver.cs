using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.Ui.Controls;

/// <summary>
/// Clicks the one back button that matters when the back key goes down: of the back buttons on screen, the
/// first by the priority list of object names, and of equal names the one drawn on top. A name not in the list
/// outranks every listed one; a button on a canvas that is switched off is not on screen. An open drop-down list
/// takes the back key before any of them: the key closes the list and nothing else.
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

        if (EngineContext.Current.Scenes.FindAll<Dropdown>().FirstOrDefault(d => d.IsOpen) is { } open)
        {
            pressedBackKeys.Clear();
            open.Close();
            return;
        }

        var drawOrder = CanvasSystem.Current.ShownInDrawOrder();
        var chosen = pressedBackKeys
            .Where(k => Canvas(k) is not { IsShown: false })
            .OrderBy(Rank)
            .ThenByDescending(k => Canvas(k) is { } canvas ? drawOrder.IndexOf(canvas) : -1)
            .FirstOrDefault();

        // Emptied before the click, so a click that lasts several frames is not started again in each of them.
        pressedBackKeys.Clear();
        chosen?.GetComponent<KelmButton>()?.PerformClickActionAsync().Forget();
    }

    private static UiCanvas? Canvas(BackKey key) => key.SceneObject.GetComponentInParent<UiCanvas>();

    private int Rank(BackKey key) => BackKeysPriorityList.IndexOf(key.SceneObject.Name);
}
