using PortKelm.Core.Logging;
using PortKelm.Engine.Context;

namespace PortKelm.Game.Ui.Controls;

/// <summary>
/// The click-through area of a tutorial step, laid over the button the player is meant to press. A click first
/// goes to the step; only a click that finished the step reaches the button, so a click that merely completes
/// the typing or turns a page does not press it.
/// </summary>
public sealed class RedirectButtonArea : KelmButtonArea
{
    /// <summary>The step's own click; answers whether the click finished the step.</summary>
    public Func<bool>? OnClickBeforeRedirect { get; set; }

    public void LinkTo(KelmButton button) => RedirectToButton = button;

    /// <summary>Links the button at a full scene path, and reports where a broken path breaks.</summary>
    public void LinkTo(string path)
    {
        var scenes = EngineContext.Current.Scenes;
        var target = scenes.Find(path);
        if (target is null)
        {
            var log = Dbg.Get();
            log.LogError("Button path not found " + path);
            var segments = path.Split('/');
            for (var count = 2; count <= segments.Length; count++)
            {
                var prefix = string.Join('/', segments.Take(count));
                if (scenes.Find(prefix) is null)
                {
                    log.LogError("Path broken at " + prefix);
                    break;
                }
            }

            RedirectToButton = null;
            return;
        }

        RedirectToButton = target.GetComponent<KelmButton>();
    }

    protected override void Redirect()
    {
        var finished = OnClickBeforeRedirect?.Invoke() ?? true;
        if (finished)
        {
            base.Redirect();
        }
    }
}
