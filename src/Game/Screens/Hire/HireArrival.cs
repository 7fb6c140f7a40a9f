using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.Hire;

/// <summary>
/// The moment of a hire: the new gangster's card swoops in over the stage, its stars land one after another, and
/// only then does the unit's sheet open. The hire button rests meanwhile, so one hire is seen before the next.
/// </summary>
public sealed class HireArrival : SceneGod
{
    public const double CardSeconds = 0.3;
    public const double StarSeconds = 0.08;
    public const double HoldSeconds = 0.25;

    private const float Rise = 160;

    public required UnitInfoWidget Card { get; init; }

    public required CanvasGroup Fade { get; init; }

    /// <summary>The hire button, which rests while the moment plays.</summary>
    public Ui.Controls.KelmButton? Resting { get; init; }

    /// <summary>True from the card's entrance until the sheet takes over.</summary>
    public bool Playing { get; private set; }

    /// <summary>The whole moment for a unit of <paramref name="stars"/> stars, from the card's entrance to the sheet.</summary>
    public static double Length(int stars) => CardSeconds + (stars * StarSeconds) + HoldSeconds;

    public async Task PlayAsync(UnitInfo unit)
    {
        Playing = true;
        var wasLive = Resting?.Interactable ?? false;
        Resting?.Interactable = false;
        SceneObject.SetActive(true);
        Card.Definition = unit;
        var lit = Card.Stars.Where(s => s.SceneObject.ActiveSelf).ToList();
        lit.ForEach(s => s.SceneObject.SetActive(false));
        await ComeIn();
        foreach (var star in lit)
        {
            star.SceneObject.SetActive(true);
            _ = Land(star.SceneObject.Transform);
            await Clock.Delay(StarSeconds, unscaledTime: true);
        }

        await Clock.Delay(HoldSeconds, unscaledTime: true);
        SceneObject.SetActive(false);
        Resting?.Interactable = wasLive;
        Playing = false;
    }

    protected override void AwakeMe() => SceneObject.SetActive(false);

    // From small, low and clear to full size in place, overshooting a little as it lands.
    private async Task ComeIn()
    {
        var rect = (RectTransform)Card.Transform;
        var home = rect.AnchoredPosition;
        for (var t = 0.0; t < CardSeconds && SceneObject.Exists; t += Clock.UnscaledDeltaTime)
        {
            var p = (float)(t / CardSeconds);
            var scale = 0.3f + (0.8f * p) - (0.1f * p * p);
            rect.LocalScale = new Vector3(scale, scale, 1);
            rect.AnchoredPosition = home + new Vector2(0, Rise * (1 - p) * (1 - p));
            Fade.Alpha = Math.Min(1, p * 2);
            await Clock.NextFrame();
        }

        rect.LocalScale = Vector3.One;
        rect.AnchoredPosition = home;
        Fade.Alpha = 1;
    }

    // A star drops onto the card: large and then its own size.
    private static async Task Land(Engine.World.Transform star)
    {
        const double seconds = 0.12;
        for (var t = 0.0; t < seconds; t += Clock.UnscaledDeltaTime)
        {
            var scale = 1.8f - (0.8f * (float)(t / seconds));
            star.LocalScale = new Vector3(scale, scale, 1);
            await Clock.NextFrame();
        }

        star.LocalScale = Vector3.One;
    }
}
