/*
 * Switches a district label's three parts on and off, letting a collection or a lock displace the
 * warning; OldMapTemplates builds it with all of them hidden.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;

namespace PortKelm.MapOld;

/// <summary>A district's label: a warning, a reward to collect, or the reason it is locked.</summary>
public sealed class MapDistrictUi : Component
{
    public required SceneObject Warning { get; init; }

    public required SceneObject Collection { get; init; }

    public required Label LockText { get; init; }

    public void ShowWarning(bool show) => Warning.SetActive(show);

    public void ShowCollection(bool show)
    {
        Collection.SetActive(show);
        if (show)
        {
            Warning.SetActive(false);
        }
    }

    /// <summary>
    /// Unlocking only hides the text: a warning or collection hidden by the lock must be shown
    /// again by the caller.
    /// </summary>
    public void ShowLock(bool show, string text)
    {
        if (show)
        {
            HideAll();
        }

        LockText.SceneObject.SetActive(show);
        LockText.Text = text;
    }

    public void HideAll()
    {
        Warning.SetActive(false);
        Collection.SetActive(false);
    }
}
