using System.Numerics;
using PortKelm.Core.Audio;
using PortKelm.Core.Build;
using PortKelm.Core.Bus;
using PortKelm.Core.Localization;
using PortKelm.Core.Resources;
using PortKelm.Core.Scheduling;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Dialogs.Terms;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Theme;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Session;

namespace PortKelm.Game.App.Scenes;

/// <summary>
/// The first scene: the root with its services and states, the UI manager with the shared dialogs, the sound
/// of buttons, the back key, the analytics container, and the boot screen that shows until the menu loads.
/// </summary>
internal static class BootScene
{
    /// <summary>Every button click is heard through this sound, unless a button names its own.</summary>
    public const string ClickSound = "ButtonClicked";

    private const string Backdrop = "Sprites/Boot/Backdrop";
    private const string Logo = "Sprites/Boot/Logo";

    /// <summary>
    /// The pictures this scene shows and lays out: the boot screen's first, for it is drawn first, then the shapes
    /// of the screens' root and the icons of the shared dialogs. A window reads them while it opens, so that
    /// building the scene waits for none of them.
    /// </summary>
    public static IReadOnlyList<string> Pictures { get; } = [Backdrop, Logo, .. TraitColorSetup.Pictures, .. CommonDialogs.Pictures];

    public static void Build(Scene scene)
    {
        scene.Add(BootScreen());
        var ui = UiRootLayout.Build();
        CommonDialogs.AddTo(ui);
        var dialogs = ui.DialogLayer.SceneObject;
        dialogs.Add(TermsDialogLayout.Build(AreaObjects.Dialog(TermsDialogController.AreaId)).SceneObject);
        scene.Add(ui.SceneObject);
        scene.Add(RootObject());
        scene.Add(Sound());
        scene.Add(BackKeys());
        scene.Add(Analytics());
    }

    private static SceneObject RootObject()
    {
        var services = new SceneObject("Services");
        services.Attach(new TextService());
        services.Attach(new ResourceService());
        services.Attach(new Scheduler());
        var states = new SceneObject("States");
        var root = new SceneObject("Root");
        root.Add(services);
        root.Add(states);
        root.Attach(new Root
        {
            GlobalBattleSettings = new BattleSettings { StandardBattleSpeed = 1.75f, FastBattleSpeed = 3, SuperFastBattleSpeed = 4 },
            ServiceContainer = services,
            StateContainer = states,
            TutorialBattle = new BattleView.Flow.FlowTutorialBattle(),
        });
        return root;
    }

    // Clicks are heard only once there is a profile, and only while its sound switch is on.
    private static SceneObject Sound()
    {
        var sound = new SceneObject("SfxEngine");
        var table = new SfxTable();
        foreach (var id in new[] { ClickSound, "Back", "Confirm", "Purchase", "Fight", "MentorVoice" })
        {
            if (Assets.TryLoad<Engine.Audio.AudioClip>("Sounds/" + id) is { } clip)
            {
                table.Entries.Add(new SfxTable.Entry(id, [clip]));
            }
        }

        var engine = sound.Attach(new SfxEngine { Table = table, DontDestroy = true });
        var handler = sound.Attach(new UiSfxSignalHandler { Engine = engine, SoundOn = () => SessionAsync.Current?.User is { Sfx: true } });
        Signals.Get<UIButtonClickSignal>().AddListener(handler.SfxOnClick);
        sound.Attach(new Survivor());
        return sound;
    }

    private static SceneObject BackKeys()
    {
        var keys = new SceneObject("BackKeyResolver");
        keys.Attach(new BackKeyResolver { BackKeysPriorityList = [.. BackButtons.TopmostFirst] });
        return keys;
    }

    private static SceneObject Analytics()
    {
        var analytics = new SceneObject("Analytics");
        AnalyticsSetup.AddTo(analytics);
        analytics.Attach(new Survivor());
        return analytics;
    }

    private static SceneObject BootScreen()
    {
        var canvas = UiCanvas.CreateScreen("BootScreen", sortingOrder: -100);
        canvas.SceneObject.Add(Frames.Backdrop(Backdrop).SceneObject);
        var logo = Layout.Picture(Logo, 600, "Logo");
        canvas.SceneObject.Add(Layout.Anchored(logo, new Vector2(0.5f, 0.45f), 0));
        return canvas.SceneObject;
    }

    /// <summary>Keeps its object across scene loads.</summary>
    private sealed class Survivor : Component
    {
        protected override void Awake() => SceneObject.SurviveSceneLoads();
    }
}
