/*
 * Builds the templates for the cash-back coin and its flying amount, and holds the sizes and
 * curves that CashbackItemVisual plays. Drop registers the coin under DropPath, and BuildDrop in
 * turn asks the same registry for the amount template, so a caller needs to ask only for the drop.
 * The amount is handed over unpositioned: CashbackItemVisual copies it onto its text canvas when
 * the drop is collected and fills it in there.
 */
using System.Numerics;
using PortKelm.Engine.Animation;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Engine.Text;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Camera;
using PortKelm.Game.BattleView.Screen.Look;
using PortKelm.Game.BattleView.Units;
using PortKelm.Game.Ui.Widgets.FlyingTexts;
using CoreTools = PortKelm.Core.Tools.Tools;

namespace PortKelm.Game.BattleView.Effects;

/// <summary>The cash-back drop: a currency coin that drops to the ground, and the amount that flies off it.</summary>
public static class CashbackTemplates
{
    public const string DropPath = "Battle/CashbackItem";
    public const string AmountPath = "Battle/CashbackAmount";
    private const float CoinSize = 0.7f;

    /// <summary>The drop template, registered on first ask.</summary>
    public static Template Drop(TemplateRegistry templates) => templates.GetOrRegister(DropPath, () => BuildDrop(templates));

    private static SceneObject BuildDrop(TemplateRegistry templates)
    {
        var drop = new SceneObject("CashbackItem");
        var coin = drop.Add(new SceneObject("Coin"));

        // The coin stands on the ground line rather than sinking half into it.
        coin.Transform.LocalPosition = new Vector3(0, CoinSize / 2, 0);
        var renderer = coin.AddComponent<SpriteRenderer>();
        renderer.Size = new Vector2(CoinSize, CoinSize);
        renderer.SortingLayerName = SortingLayersOfBattle.AboveUnits;
        // The tap area is 0.7 × 1.6 = 1.12 wide and high, centred on the raised coin, so a tap up
        // to 0.21 outside the coin's square still counts.
        drop.Attach(new Collider { Size = new Vector2(CoinSize * 1.6f, CoinSize * 1.6f), Offset = new Vector2(0, CoinSize / 2) });
        // At speed 1.8 the fall lasts about 1 / 1.8 = 0.56 seconds, and its curve starts flat and
        // ends steep, so the coin gathers pace. The amount's text stays opaque for the first 60%
        // of its curve and overshoots to 1.15 before settling at 1.
        drop.Attach(new CashbackItemVisual
        {
            renderer = renderer,
            currencySprites = Coins(),
            fallCurve = new AnimationCurve(new Keyframe(0, 0, 0, 0), new Keyframe(1, 1, 2.4f, 0)),
            speed = 1.8f,
            flyingTextTemplate = templates.GetOrRegister(AmountPath, BuildAmount),
            FadeCurve = new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.6f, 1), new Keyframe(1, 0)),
            MoveCurve = new AnimationCurve(new Keyframe(0, 0, -140, -140), new Keyframe(1, -70, 0, 0)),
            ScaleCurve = new AnimationCurve(new Keyframe(0, 0.6f), new Keyframe(0.15f, 1.15f), new Keyframe(0.35f, 1)),
        });
        return drop;
    }

    /// <summary>
    /// The ids must equal the CurrencyType names, because Launch looks the icon up by
    /// currencyType.ToString().
    /// </summary>
    private static CoreTools.IdToSpriteList Coins() => new()
    {
        IdToSprites =
        [
            new("Energy", Assets.TryLoad<Sprite>("Sprites/Currencies/Energy")),
            new("HC", Assets.TryLoad<Sprite>("Sprites/Currencies/HC")),
        ],
    };

    // The amount with its coin before it, on a line that the anchor puts over the drop.
    private static SceneObject BuildAmount()
    {
        var rect = new RectTransform();
        var amount = new SceneObject("CashbackAmount", rect);
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 56));
        rect.Pivot = new Vector2(0.5f, 1);
        var iconRect = new RectTransform();
        var iconParent = amount.Add(new SceneObject("Icon", iconRect));
        iconRect.Place(Vector2.Zero, new Vector2(34, 6), new Vector2(44, 44));
        var icon = iconParent.Attach(new Image { PreserveAspect = true, RaycastTarget = false });
        var labelRect = new RectTransform();
        var labelObject = amount.Add(new SceneObject("Text", labelRect));
        // The icon ends at 34 + 44 = 78, which leaves a gap of 4 before the label, and the label's
        // 118 reach the line's full width of 200.
        labelRect.Place(Vector2.Zero, new Vector2(82, 0), new Vector2(118, 56));
        var label = labelObject.Attach(new Label
        {
            Settings = BattleType.Heading(44, HorizontalAlignment.Left),
            OutlineWidth = 5,
            OutlineColor = BattlePalette.Ink,
            RaycastTarget = false,
        });
        amount.Attach(new CanvasGroup { BlocksPointer = false, Interactable = false });
        // The anchor has no target yet: ShowAmount sets the drop as target, places the text once
        // and then switches the anchor off.
        amount.Attach(new WorldAnchor());
        amount.Attach(new FlyingTextVisual { IconParent = iconParent, Icon = icon, Text = label });
        return amount;
    }
}
