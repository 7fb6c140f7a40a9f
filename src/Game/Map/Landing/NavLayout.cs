/*
 * Builds the landing page's object tree in code and returns its controller. Build makes the
 * posters and the navigation buttons through Poster and NavButton, places them, and collects them
 * in a NavView on the same scene object as the NavController. Both builders finish in AddLocker,
 * which ties a piece to a feature id when it has one. Pieces that depend on game state, such as
 * locks, requirement texts and the goals dot, start hidden and are switched on later by the
 * widgets and the controller. Most taps are wired in NavController; the help button is wired here.
 */
using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.App.States;
using PortKelm.Game.Map.Shared;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Game.Ui.Widgets.Shared;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Map.Landing;

/// <summary>
/// The landing page: three tall posters in the middle (story, side missions, arena) and a slanted band of
/// navigation buttons along the bottom, with the shop and the help at its end.
/// </summary>
internal static class NavLayout
{
    /// <summary>
    /// Sizes in layout units. Poster derives its inner widths from the first, for example 440 - 64
    /// = 376 for the texts; the shop button takes its height from the second.
    /// </summary>
    private static readonly Vector2 PosterSize = new(440, 640);
    private static readonly Vector2 NavButtonSize = new(330, 132);

    public static NavController Build(SceneObject area)
    {
        // A null feature means no locker. The story is therefore not locked by one, and the arena
        // is shut by NavController.OnShow, not by a feature id.
        var story = Poster("Story", MapModes.Story, "Sprites/Landing/Story", "STORY", feature: null);
        var side = Poster("SideMissions", MapModes.SideMissions, "Sprites/Landing/Dungeons", "SIDEMISSIONS", feature: "SideMissions");
        var arena = Poster("Arena", MapModes.Arena, "Sprites/Landing/Arena", "ARENA", feature: null);
        var posters = Row("Posters", Gap.Wide, story, side, arena);
        Fitted(posters);
        // Anchored to the centre and lifted by 40, since Y grows downwards here; that leaves room
        // for the button band at the bottom edge.
        Rect(posters).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -40), Vector2.Zero);
        area.Add(posters);

        var missions = NavButton("Missions", "STR_UI_NAV_GOALS", "Sprites/Ui/Goals", feature: "Goals");
        var gang = NavButton("Gang", "STR_UI_NAV_GANG", "Sprites/Ui/Army", feature: null);
        var upgrade = NavButton("Upgrade", "STR_UI_NAV_UPGRADE", "Sprites/Ui/ArrowUp", feature: "Upgrade");
        var recruit = NavButton("Recruit", "STR_UI_NAV_RECRUIT", "Sprites/Ui/Summon", feature: "Recruit");
        // The dot hangs on the goals button's own object, so it moves with the button when the row
        // is laid out.
        var dot = Dot(missions.Button.SceneObject);
        var shop = Buttons.Marked("ShopButton", "Sprites/Ui/Shop");
        var help = Buttons.Marked("HelpButton", "Sprites/Ui/Help");
        // The slant is added to the width alone, so the slanted sides don't eat into the square
        // space for the icon.
        Sized(shop, NavButtonSize.Y + Measure.Slant, NavButtonSize.Y);
        Sized(help, Measure.RoundButton + Measure.Slant, Measure.RoundButton);
        var nav = Row("NavButtons", Gap.Medium, missions, gang, upgrade, recruit, shop, help);
        Fitted(nav);
        area.Add(Anchored(nav, new Vector2(0.5f, 1)));

        var leave = LeaveKey();
        area.Add(leave.SceneObject);

        // The help pages are the scene's choice; the landing itself gives the button nothing to do.
        help.RegisterAction(InteractionType.Click, () => ShowHelp(area), onlyOnInteractable: true);
        // The view gathers the finished pieces on the area itself. The controller below is given
        // no reference to it in its initializer, so the two must stay on the same object.
        area.Attach(new NavView
        {
            Missions = missions,
            Gang = gang,
            Upgrade = upgrade,
            Recruit = recruit,
            Story = story,
            SideMissions = side,
            Arena = arena,
            MissionsNotif = dot,
            Shop = shop,
            Help = help,
            Leave = leave,
        });
        // The scale transition is wrapped, not used directly: NavController.Init casts AnimIn to
        // HeldTransition in order to hold the entrance until the page is shown. With the bare
        // transition the cast would give null and nothing would be held.
        var slide = area.Attach(new ScaleDialogTransition());
        return area.Attach(new NavController
        {
            Id = NavController.AreaId,
            AnimIn = area.Attach(new HeldTransition { Inner = slide }),
            AnimOut = area.Attach(new FadeOutCanvasGroupTransition()),
        });
    }

    /// <summary>
    /// A button of zero size, so that it takes no room and can't be seen or tapped. BackKey sits
    /// beside the KelmButton on the same object, and NavController.Init gives the button AskToLeave
    /// as its action.
    /// </summary>
    private static KelmButton LeaveKey()
    {
        var element = Sized(Element(NavController.LeaveButtonName), 0, 0);
        element.Attach(new BackKey());
        return element.Attach(new KelmButton());
    }

    /// <summary>
    /// Looks the controller up at the time of the tap, because the action is registered before the
    /// controller is attached to the area. If there is none, the tap does nothing.
    /// </summary>
    private static Task ShowHelp(SceneObject area)
    {
        area.GetComponent<NavController>()?.Show("MapHelpScreen");
        return Task.CompletedTask;
    }

    /// <summary>
    /// The text id is the middle part of three keys: "ARENA" gives STR_UI_MAP_TITLE_ARENA,
    /// STR_UI_MAP_ARENA_SHORT for the caption and STR_UI_MAP_ARENA_DESC for the unlock explanation.
    /// The strings must exist under exactly these names; NavController.ShowLockedArenaMessage uses
    /// the arena's title and long text too.
    /// </summary>
    private static MapModePanelWidget Poster(string name, MapModes mode, string art, string textId, string? feature)
    {
        var poster = Element(name);
        Sized(poster, PosterSize.X, PosterSize.Y);
        var frame = poster.Attach(new CutPanel { Fill = Palette.Panel, Edge = Palette.Gold, Cut = Measure.Cut * 2 });
        // The art ignores the pointer so that taps reach the poster, which carries the button. The
        // sprite is looked up as optional.
        var picture = Filling("Art", Measure.EdgeWidth * 2).Attach(new Image
        {
            Sprite = UiLookups.OptionalSprite(art),
            PreserveAspect = false,
            RaycastTarget = false,
        });
        poster.Add(picture.SceneObject);

        var title = Labels.Hero("STR_UI_MAP_TITLE_" + textId, "PosterTitle");
        title.Settings = title.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        var description = Labels.Body("STR_UI_MAP_" + textId + "_SHORT", "Description");
        Sized(description, PosterSize.X - 64, 84);
        // Created without a text key: the words come later from LockableSetRequirement or from the
        // coming-soon branch of MapModePanelWidget.Set. It has the same 376 by 84 box as the
        // description, which it replaces while the tile is locked.
        var unlock = Labels.Heading(name: "UnlockLabel");
        unlock.Color = Palette.Gold;
        unlock.Settings = unlock.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center, Wrap = true };
        Sized(unlock, PosterSize.X - 64, 84);
        var caption = Column("Caption", Gap.Small, title, description.SceneObject, unlock.SceneObject);
        caption.Attach(new Slant { Fill = Palette.Ink.WithAlpha(0xd8), Edge = Palette.Edge, Lean = 0, Shadow = false, RaycastTarget = false });
        caption.GetComponent<Engine.Canvas.Layout.LayoutGroup>()!.Padding = new(Measure.Of(Gap.Medium), Measure.Of(Gap.Medium), Measure.Of(Gap.Medium), Measure.Of(Gap.Large));
        // Sits on the poster's bottom edge, raised by two edge widths. The width loses two edge
        // widths on either side, which matches the inset of the art.
        Rect(caption).Place(new Vector2(0.5f, 1), new Vector2(0, -Measure.EdgeWidth * 2), new Vector2(PosterSize.X - (Measure.EdgeWidth * 4), 236));
        poster.Add(caption);

        var locked = Filling("LockedLayer", Measure.EdgeWidth * 2);
        locked.Attach(new Slant { Fill = Palette.Ink.WithAlpha(0x90), Edge = Palette.Ink.WithAlpha(0), Lean = 0, Shadow = false, RaycastTarget = false });
        var lockIcon = Picture("Sprites/Ui/Lock", 120, "LockIcon");
        Rect(lockIcon.SceneObject).Place(new Vector2(0.5f, 0.35f), Vector2.Zero, new Vector2(120, 120));
        locked.Add(lockIcon.SceneObject);
        poster.Add(locked);
        // An open tile is the starting look; a locker or MapModePanelWidget.Set turns these two
        // on.
        locked.SetActive(false);
        unlock.SceneObject.SetActive(false);

        var button = poster.Attach(new KelmButton());
        poster.Attach(new PosterLook { Button = button, Frame = frame });
        // Picture and frame lose their colour together. The captions are left out, so a locked
        // tile's texts stay readable.
        var gray = poster.Attach(new GrayScale { Graphics = [picture, frame] });
        var widget = poster.Attach(new MapModePanelWidget
        {
            Button = button,
            LockedLayer = locked,
            UnlockLabel = unlock,
            DescriptionLabel = description.SceneObject,
            Gray = gray,
            MapModes = mode,
            TitleStringID = "STR_UI_MAP_TITLE_" + textId,
            DescriptionStringID = "STR_UI_MAP_" + textId + "_SHORT",
            LongDescriptionStringID = "STR_UI_MAP_" + textId + "_DESC",
        });
        AddLocker(poster, widget, feature);
        return widget;
    }

    /// <summary>
    /// Builds a slanted button with an icon, a column of two texts and a lock mark. The flexible
    /// text column takes the spare width, which pushes the lock to the far end.
    /// </summary>
    private static LandingPageButton NavButton(string name, string key, string icon, string? feature)
    {
        var element = Element(name);
        Sized(element, NavButtonSize.X, NavButtonSize.Y);
        var shape = element.Attach(new Slant { Fill = Palette.Raised, Edge = Palette.Edge });
        var picture = Picture(icon, 64, "Icon");
        var caption = Labels.Caption(key, Palette.Text);
        caption.Settings = caption.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        // Has no text key and is hidden further down, as is the lock mark; both are handed to the
        // LandingPageButton, which decides on them from then on.
        var detail = Labels.Note(name: "DetailText");
        detail.Settings = detail.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left, Size = 24 };
        detail.Color = Palette.Gold;
        var lockMark = Picture("Sprites/Ui/Lock", 40, "LockObject");
        var words = Column("Words", Gap.None, caption, detail);
        words.GetComponent<Engine.Canvas.Layout.VerticalLayout>()!.ChildAlignment = Engine.Canvas.Layout.ChildAlignment.MiddleLeft;
        var content = Row("Content", Gap.Medium, picture, Flexible(words), lockMark);
        content.GetComponent<Engine.Canvas.Layout.LayoutGroup>()!.Padding = new(Measure.Of(Gap.Wide), Measure.Of(Gap.Small), Measure.Of(Gap.Wide), Measure.Of(Gap.Small));
        Rect(content).Fill();
        element.Add(content);
        lockMark.SceneObject.SetActive(false);
        detail.SceneObject.SetActive(false);
        var button = element.Attach(new KelmButton());
        element.Attach(new ButtonLook { Button = button, Shape = shape, Caption = caption, Fill = Palette.Raised, Edge = Palette.Edge, Text = Palette.Text });
        // Unlike on a poster, just the icon is grayed here; the shape and caption get their
        // colours from ButtonLook.
        var gray = element.Attach(new GrayScale { Graphics = [picture] });
        var widget = element.Attach(new LandingPageButton { Button = button, LockObject = lockMark.SceneObject, DetailText = detail, Gray = gray });
        AddLocker(element, widget, feature);
        return widget;
    }

    /// <summary>
    /// Attaches a Locker that works the piece through ILockable, so posters and buttons share one
    /// way of locking. With a null feature, as for the gang button, nothing is attached. It is
    /// called last because the locker needs the finished widget.
    /// </summary>
    private static void AddLocker(SceneObject holder, ILockable lockable, string? feature)
    {
        if (feature is not null)
        {
            holder.Attach(new Locker { Lockable = lockable, ID = feature });
        }
    }

    private static SceneObject Dot(SceneObject button)
    {
        var dot = Element("MissionsNotif");
        dot.Attach(new CutPanel { Fill = Palette.Loss, Edge = Palette.Ink, Cut = 10, RaycastTarget = false });
        // Hangs on the button's top right corner, 36 units in and 14 down. It starts hidden, and
        // NavController.UpdateGoalsNotification decides when it shows.
        Rect(dot).Place(new Vector2(1, 0), new Vector2(-36, 14), new Vector2(28, 28));
        button.Add(dot);
        dot.SetActive(false);
        return dot;
    }
}
