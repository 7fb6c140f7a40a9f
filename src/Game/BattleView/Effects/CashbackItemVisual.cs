using System.Collections;
using System.Globalization;
using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Engine.Animation;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Input;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Engine.Time;
using PortKelm.Engine.Time.Routines;
using PortKelm.Game.BattleView.Units;
using PortKelm.Game.Ui.Widgets.FlyingTexts;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Units;
using CoreTools = PortKelm.Core.Tools.Tools;

namespace PortKelm.Game.BattleView.Effects;

/// <summary>
/// A token for currency that a kill gives back: it falls from the fallen unit to the ground, waits to be tapped and
/// goes with a flying text of the amount. It only shows the return; the profile is credited when the battle ends,
/// tapped or not.
/// </summary>
public sealed class CashbackItemVisual : SceneGod, IPointerClickHandler
{
    private ITurnSystem? turnSystem;

    public Properties properties { get; private set; } = new();

    public required SpriteRenderer renderer { get; init; }

    /// <summary>The icon of each currency, by its name.</summary>
    public CoreTools.IdToSpriteList currencySprites { get; init; } = new();

    /// <summary>Eases the fall: progress from 0 to 1 to the share of the way from 0 to 1.</summary>
    public AnimationCurve fallCurve { get; init; } = AnimationCurve.Linear(0, 0, 1, 1);

    /// <summary>Fall progress per second of game time.</summary>
    public float speed { get; init; } = 0.1f;

    /// <summary>Seconds of game time a landed drop waits once the battle is over.</summary>
    public float battleEndDestroyTime { get; init; } = 0.5f;

    /// <summary>Seconds of game time a landed drop waits for a tap.</summary>
    public float destroyTime { get; init; } = 3;

    /// <summary>Sideways distance per slot of <see cref="Properties.offset"/>.</summary>
    public float offsetIntensity { get; init; } = 0.5f;

    /// <summary>The text of the amount; none shows no text.</summary>
    public Template? flyingTextTemplate { get; init; }

    /// <summary>The screen canvas the text of the amount flies on.</summary>
    public UiCanvas? TextCanvas { get; set; }

    public AnimationCurve FadeCurve { get; init; } = new();

    public AnimationCurve ScaleCurve { get; init; } = new();

    public AnimationCurve MoveCurve { get; init; } = new();

    public Vector2 startingPosition { get; private set; }

    public Sprite? iconSprite { get; private set; }

    public bool hitGround { get; private set; }

    public bool collected { get; private set; }

    /// <summary>Sets the drop falling from where it stands, and collects it on its own after the battle.</summary>
    public void Launch(Properties dropProperties, ITurnSystem turns)
    {
        properties = dropProperties;
        SceneObject.SetParent(null);
        iconSprite = currencySprites.GetSprite(properties.currencyType.ToString());
        renderer.Sprite = iconSprite;
        StartRoutine(Fall());
        turnSystem = turns;
        turns.BattleEnd += OnBattleEnd;
    }

    public void OnPointerClick(PointerEvent e) => StartRoutine(Tapped());

    /// <summary>Shows the amount flying off and takes the drop away; a drop is collected once.</summary>
    public void Collect()
    {
        if (collected)
        {
            return;
        }

        collected = true;
        ShowAmount();
        Destroy();
    }

    protected override void DestroyMe()
    {
        // The turn loop outlives its drops: a battle end after a collection must find nobody listening.
        turnSystem?.BattleEnd -= OnBattleEnd;
        turnSystem = null;
    }

    private IEnumerator Fall()
    {
        var position = Transform.Position;
        startingPosition = new Vector2(position.X, position.Y);
        var target = new Vector2(startingPosition.X + (offsetIntensity * properties.offset), properties.targetY);
        var progress = 0f;
        while (progress < 1)
        {
            progress = Math.Clamp(progress + (speed * Clock.DeltaTime), 0, 1);
            var at = Vector2.Lerp(startingPosition, target, fallCurve.Evaluate(progress));
            Transform.Position = new Vector3(at, 0);
            yield return null;
        }

        Transform.Position = new Vector3(target, 0);
        hitGround = true;
        StartRoutine(Timeout());
    }

    private IEnumerator Timeout()
    {
        yield return new WaitSeconds(destroyTime);
        StartRoutine(Tapped());
    }

    private void OnBattleEnd(Side winningSide)
    {
        if (Exists && SceneObject.IsLive)
        {
            StartRoutine(CollectAfterBattle());
        }
    }

    private IEnumerator CollectAfterBattle()
    {
        yield return new WaitUntil(() => hitGround);
        yield return new WaitSeconds(battleEndDestroyTime);
        StartRoutine(Tapped());
    }

    // A tap while the drop still falls is kept and collects it as it lands.
    private IEnumerator Tapped()
    {
        yield return new WaitUntil(() => hitGround);
        Collect();
    }

    private void ShowAmount()
    {
        if (flyingTextTemplate is null || TextCanvas is null)
        {
            return;
        }

        var copy = flyingTextTemplate.Instantiate(TextCanvas.SceneObject);
        if (copy.GetComponent<WorldAnchor>() is { } anchor)
        {
            anchor.Target = Transform;
            anchor.Follow();

            // The text rises from where the drop lay, wherever the camera goes next.
            anchor.Enabled = false;
        }

        var settings = new FlyingTextSettings { FadeCurve = FadeCurve, MoveCurve = MoveCurve, ScaleCurve = ScaleCurve, CurveTimeScale = 1 };
        var text = string.Format(CultureInfo.InvariantCulture, "+{0}", properties.value);
        copy.GetComponent<FlyingTextVisual>()?.Init(new FlyingTextData(text, settings, iconSprite, SkiaSharp.SKColors.Transparent));
    }

    /// <summary>What a drop shows and where it lands.</summary>
    public sealed record Properties
    {
        public CurrencyType currencyType { get; init; } = CurrencyType.Energy;

        /// <summary>The amount given back.</summary>
        public float value { get; init; }

        /// <summary>The drop's sideways slot: −1, 0 or +1.</summary>
        public int offset { get; init; }

        /// <summary>The world height of the ground it lands on.</summary>
        public float targetY { get; init; }
    }
}
