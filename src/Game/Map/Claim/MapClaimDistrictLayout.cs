using System.Numerics;
using PortKelm.Engine.Animation;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Map.Claim;

/// <summary>
/// The claim banner across the river in the middle of the city: the beaten boss's card beside "The Docks is yours". It leaves the
/// districts below in view, where the claim plays out.
/// </summary>
internal static class MapClaimDistrictLayout
{
    // The beaten boss greys out first; then the district takes its new colour, then the next one opens.
    private const float GreyStart = 0.5f;
    private const float GreyEnd = 1.4f;
    private const float ClaimAt = 1.2f;
    private const float OpenAt = 2.2f;
    private const float End = 3.6f;

    public static MapClaimDistrictDialog Build(SceneObject area)
    {
        var boss = CardLayouts.UnitCard("BossWidget");
        var caption = Labels.Heading("STR_MAP_CLAIM_BOSS", "BossCaption");
        var title = Labels.Hero(name: "Title");
        title.Color = Palette.Gold;
        var words = Column("Words", Gap.Small, caption, title);
        words.GetComponent<Engine.Canvas.Layout.VerticalLayout>()!.ChildAlignment = Engine.Canvas.Layout.ChildAlignment.MiddleLeft;
        var banner = Row("Banner", Gap.Wide, boss, words);
        banner.GetComponent<Engine.Canvas.Layout.LayoutGroup>()!.Padding = new(Measure.Of(Gap.Huge), Measure.Of(Gap.Large), Measure.Of(Gap.Huge), Measure.Of(Gap.Large));
        banner.Attach(new Slant { Fill = Palette.Ink.WithAlpha(0xe8), Edge = Palette.Gold, Lean = Measure.Slant * 2 });
        Fitted(banner);
        Rect(banner).Place(new Vector2(0.5f, 0.5f), new Vector2(120, -60), Vector2.Zero);
        area.Add(banner);

        var player = area.Attach(new TimelinePlayer());
        var dialog = area.Attach(new MapClaimDistrictDialog
        {
            Id = MapClaimDistrictDialog.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            Title = title,
            BossWidget = boss,
            Animation = player,
        });
        player.Timeline = new Timeline(End)
            .Drive(AnimationCurve.EaseInOut(GreyStart, 0, GreyEnd, 1), value =>
            {
                // The frame that finishes the claim must not grey the boss again.
                if (player.IsPlaying)
                {
                    dialog.GrayScale = value;
                }
            })
            .At(ClaimAt, dialog.RemovePreviousTileSetup)
            .At(OpenAt, dialog.RemoveNextTileSetup)
            .At(End, dialog.FinishFlow);
        return dialog;
    }
}
