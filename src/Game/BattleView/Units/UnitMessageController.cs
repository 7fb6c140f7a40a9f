using System.Globalization;
using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.World;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.BattleView.Screen.Look;
using PortKelm.Game.BattleView.Visuals;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Units;

/// <summary>
/// Shows what happened to a unit as texts over it: damage and healing numbers, status changes and messages, one
/// after another, and the name of an ability it uses.
/// </summary>
public sealed class UnitMessageController : Component
{
    private const double Pause = 0.3;
    private readonly List<IAbility> abilityQueue = [];
    private int currentMessageParent;
    private bool playingEffects;

    public UnitVisual Visual { get; private set; } = null!;

    /// <summary>Where texts appear over the unit, used in turn.</summary>
    public required IReadOnlyList<Transform> MessageParents { get; init; }

    /// <summary>What is still to be shown over the unit.</summary>
    public TriggerData cumulativeActionData { get; set; } = new();

    public bool PlayingEffects => playingEffects;

    public MessageSettings Settings { get; set; } = new();

    public void AddTriggerData(TriggerData data) => cumulativeActionData += data;

    public async Task HandleAbilityPlayed(IAbility? ability)
    {
        if (!Settings.ShowAbilityAnnouncement || ability is null || (ability.Definition.cooldown < 1 && !ability.Definition.isPassiveAbility))
        {
            return;
        }

        abilityQueue.Add(ability);
        while (Exists && abilityQueue[0] != ability)
        {
            await Clock.NextFrame();
        }

        await PlayAbility(ability);
        abilityQueue.RemoveAt(0);
    }

    protected override void Awake() => Visual = GetComponent<UnitVisual>()!;

    protected override void Update()
    {
        if (cumulativeActionData.IsEmpty || playingEffects || Visual.Manager is not { } manager)
        {
            return;
        }

        if (!Visual.Displaced && !manager.PlayingVisuals)
        {
            ShowEffectTexts(true).Forget();
        }
        else if (manager.PlayingVisuals && Visual.Displaced && HasTextsForTheFocus)
        {
            ShowEffectTexts(false).Forget();
        }
    }

    // A unit in focus shows only its numbers and messages: statuses and after-effects wait for its rest, and must
    // not start a sequence of their own on every frame meanwhile.
    private bool HasTextsForTheFocus => cumulativeActionData.Values.Count > 0 || cumulativeActionData.Messages.Count > 0;

    private async Task ShowEffectTexts(bool showStatuses)
    {
        playingEffects = true;
        var data = cumulativeActionData;
        var unit = Visual.Unit;
        if (data.PostVisualIDs.Contains(VisualEffectID.Healing))
        {
            Visual.OverUnit?.Heal();
        }

        List<VisualEffectID> afterEffects = showStatuses ? await ShowStatuses(unit) : [];
        await ShowValues();
        await ShowMessages(unit);
        if (showStatuses)
        {
            TakeOut(cumulativeActionData.PostVisualIDs, afterEffects);
            Visual.UpdateStates();
            currentMessageParent = 0;
        }

        playingEffects = false;
    }

    // Returns the after-effects it played; what arrives meanwhile waits for the next sequence.
    private async Task<List<VisualEffectID>> ShowStatuses(Unit? unit)
    {
        var afterEffects = cumulativeActionData.PostVisualIDs.ToList();
        foreach (var id in afterEffects)
        {
            Visual.PlayEffect(id.ToString(), false);
            if (id == VisualEffectID.Healing)
            {
                Visual.OverUnit?.Heal();
            }

            await PauseAfter(Settings.MessagesSettings);
        }

        var definitions = cumulativeActionData.EffectDefinitions.ToList();
        if (unit is { IsDead: false } && definitions.Count > 0)
        {
            var last = definitions[^1];
            Visual.PlayEffect(last.visualEffectId is { Length: > 0 } id ? id : last.IsGoodEffect ? "Buff" : "Debuff", false);
            foreach (var definition in definitions)
            {
                var colour = definition.IsGoodEffect ? BattlePalette.Gain : BattlePalette.Loss;
                var icon = "<sprite name=\"Sprites/Statuses/" + definition.Type + "\"> ";
                MakeNewEffectText(icon + BattleTexts.StatusName(definition.Type.ToString()).ToUpperInvariant(), colour, FlyingTexts.StatusSize, Settings.MessagesSettings);
                await PauseAfter(Settings.MessagesSettings);
            }
        }

        TakeOut(cumulativeActionData.EffectDefinitions, definitions);
        return afterEffects;
    }

    // Every value read is taken out, those of nothing shown without a text, so that a hit for nothing or a
    // critical mark does not keep the unit's texts pending for ever; the mark stays only with a critical still to come.
    private async Task ShowValues()
    {
        var read = cumulativeActionData.Values.ToList();
        foreach (var value in read.Where(v => v.intValue > 0))
        {
            var healing = value.source == TriggerValue.Source.Healing;
            var text = (healing ? "+" : string.Empty) + value.intValue.ToString(CultureInfo.InvariantCulture);
            MakeNewEffectText(text, healing ? BattlePalette.Gain : value.isCritical ? BattlePalette.Gold : BattlePalette.Text, value.isCritical ? FlyingTexts.CriticalSize : FlyingTexts.DamageSize, value.isCritical ? Settings.CriticalSettings : Settings.DamageNumbersSettings);
            if (value.isCritical)
            {
                // The word stands over its own number, at the same anchor.
                MakeNewEffectText(BattleTexts.Get("STR_BATTLE_CRITICAL").ToUpperInvariant(), BattlePalette.Text, FlyingTexts.CriticalMarkSize, Settings.CriticalSettings, new Vector2(0, -96), advance: false);
            }
            await PauseAfter(Settings.DamageNumbersSettings);
        }

        TakeOut(cumulativeActionData.Values, read);
        cumulativeActionData.IsCritical = cumulativeActionData.Values.Any(value => value.isCritical);
    }

    private async Task ShowMessages(Unit? unit)
    {
        foreach (var message in cumulativeActionData.Messages.ToList())
        {
            if (unit is { IsDead: false })
            {
                MakeNewEffectText(message.ToUpperInvariant(), BattlePalette.MutedText, FlyingTexts.MessageSize, Settings.MessagesSettings);
            }

            cumulativeActionData.Messages.Remove(message);
            await PauseAfter(Settings.MessagesSettings);
        }
    }

    // What arrives while a sequence runs is added after what the sequence read, so taking out the first of each
    // read item leaves exactly the newcomers for the next sequence.
    private static void TakeOut<T>(List<T> pending, IEnumerable<T> read)
    {
        foreach (var item in read)
        {
            pending.Remove(item);
        }
    }

    // A burst of texts on one unit stays readable when paced; the pace follows the battle's speed only when the
    // texts themselves do.
    private static Task PauseAfter(FlyingTextStyle settings) => Clock.Delay(Pause, unscaledTime: !settings.ScaleWithTime);

    private async Task PlayAbility(IAbility ability)
    {
        var icon = Assets.Store.Exists<Sprite>("Sprites/Abilities/" + ability.Definition.visualId) ? ability.Definition.visualId : "Placeholder";
        var text = "<sprite name=\"Sprites/Abilities/" + icon + "\"> " + BattleTexts.AbilityName(ability).ToUpperInvariant();
        var colour = BattlePalette.Trait(ability.AbilityOwner.Definition.trait.ToString());
        MakeNewEffectText(text, colour, FlyingTexts.AnnouncementSize, Settings.AbilityAnnouncementSettings, new Vector2(0, -70));
        await Clock.Delay(ReleaseDelay(Settings.AbilityAnnouncementReleaseDelay, Settings.AbilityAnnouncementSettings.ScaleWithTime, Clock.TimeScale, BattleManager.GlobalBattleSettings.StandardBattleSpeed), unscaledTime: true);
    }

    /// <summary>
    /// The real seconds an announcement holds back the next: shorter at a faster battle speed when the
    /// announcement follows the battle's time, else as long as at the standard speed.
    /// </summary>
    public static double ReleaseDelay(float delay, bool scaleWithTime, float timeScale, float standardSpeed)
    {
        var scale = scaleWithTime ? timeScale : standardSpeed;
        return scale > 0 ? delay / scale : delay;
    }

    // Texts of one moment stand one above the other: a new one rises clear of every text it would cover.
    private static void StackOver(FlyingText text, UiCanvas overlay)
    {
        const float Gap = 6;
        var others = overlay.SceneObject.GetComponentsInChildren<FlyingText>().Where(other => other != text && !other.Done).ToList();
        for (var tries = 0; tries < others.Count + 1; tries++)
        {
            var box = text.FullBox;
            var covered = others.Select(other => other.FullBox).Where(other => other.IntersectsWith(box)).ToList();
            if (covered.Count == 0)
            {
                return;
            }

            text.Lift(box.Bottom - covered.Min(other => other.Top) + Gap);
        }
    }

    /// <summary>Starts one flying text over the unit; the anchors are used in turn.</summary>
    public FlyingText? MakeNewEffectText(string text, SKColor colour, float size, FlyingTextStyle style, Vector2 offset = default, bool advance = true)
    {
        if (Visual.Manager?.TextOverlay is not { } overlay || MessageParents.Count == 0)
        {
            return null;
        }

        if (advance)
        {
            currentMessageParent = (currentMessageParent + 1) % MessageParents.Count;
        }

        var anchorPoint = MessageParents[currentMessageParent];
        var flying = FlyingTexts.Create(overlay, text, colour, size, style);
        var anchor = flying.SceneObject.GetComponent<WorldAnchor>()!;
        anchor.Target = anchorPoint;
        anchor.ScreenOffset = offset + new Vector2((currentMessageParent - ((MessageParents.Count - 1) / 2f)) * 26, 0);
        anchor.Follow();

        // The text stays where it appeared and rises from there, even when the figure moves on.
        anchor.Enabled = false;
        StackOver(flying, overlay);
        return flying;
    }
}
