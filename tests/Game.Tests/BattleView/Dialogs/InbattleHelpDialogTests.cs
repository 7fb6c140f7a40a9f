/*
 * Opens the in-battle help during the first battle and pages through it to the end and back. The
 * tutorial steps are played first, then auto play is switched on so that the test can see the help
 * switch it off. The expected number of lines is worked out from the world data and compared with
 * the names collected page by page.
 */
using PortKelm.Core.Services;
using PortKelm.Game.BattleView.Dialogs;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.Tests.BattleView.Flow;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Battle.Driver;

namespace PortKelm.Game.Tests.BattleView.Dialogs;

public sealed class InbattleHelpDialogTests
{
    [Fact]
    public void Help_stops_auto_play_and_pages_through_every_status_of_the_city_once()
    {
        using var game = FirstBattle.Boot();
        var screen = ServiceLocator.GetService<BattleUI>();

        // The mentor speaks over the first turns; the help is read once she has had her say.
        Tutorials.TutorialPlayer.Play(game, "Strike");
        Tutorials.TutorialPlayer.Play(game, "Turns");
        screen.Battle!.SetAutoPlay(true);
        game.RunUntil(() => BattleManager.AutoPlay && screen.View.HelpButton.SceneObject.ActiveInHierarchy && screen.View.HelpButton.Interactable);

        game.TapOn(screen.View.HelpButton.SceneObject);
        game.RunUntil(() => game.Ui.IsAreaVisible(InbattleHelpDialog.AreaId), seconds: 30);
        game.Runner.RunFor(0.5);
        var dialog = (InbattleHelpDialog)((UIManager)game.Ui).GetController(InbattleHelpDialog.AreaId)!;

        Assert.False(BattleManager.AutoPlay);
        var world = game.Ui.GetContext().World!;
        // Several visible effects can share a type, and the help lists a type once, so types are
        // counted rather than effects.
        var expected = world.statusEffects.Values.Where(d => !d.IsInvisible).Select(d => d.Type).Distinct().Count();
        Assert.True(expected > dialog.PageSize, "the city's statuses fill more than one page");

        var names = new List<string>();
        var pages = 0;
        // The loop stops once enough names are read; the limit of 20 pages ends it when paging
        // brings no new lines.
        do
        {
            pages++;
            names.AddRange(Lines(dialog).Select(line => line.StatusName.Text));
            game.Tap(InbattleHelpDialog.AreaId, "NextButton");
        }
        while (pages < 20 && names.Count < expected);
        // The loop already pressed Next after the last page, and this is one press more. Neither
        // may move past page index pages - 1.
        game.Tap(InbattleHelpDialog.AreaId, "NextButton");

        Assert.Equal(expected, names.Distinct().Count());
        Assert.DoesNotContain(names, name => name.StartsWith("STR_", StringComparison.Ordinal));
        // Division rounded up: 10 statuses at 4 a page give (10 + 3) / 4 = 3 pages.
        Assert.Equal((expected + dialog.PageSize - 1) / dialog.PageSize, pages);
        Assert.Equal(pages - 1, dialog.CurrentPage);

        // Going back takes pages - 1 presses, so the two extra ones check that the first page is a
        // stop.
        for (var i = 0; i < pages + 1; i++)
        {
            game.Tap(InbattleHelpDialog.AreaId, "PrevButton");
        }

        Assert.Equal(0, dialog.CurrentPage);
        Assert.Equal(names.Take(dialog.PageSize), Lines(dialog).Select(line => line.StatusName.Text));
        game.Tap(InbattleHelpDialog.AreaId, "CloseButton");
        game.Runner.RunFor(1);
        Assert.False(game.Ui.IsAreaVisible(InbattleHelpDialog.AreaId));
    }

    private static IEnumerable<StatusDescriptionWidget> Lines(InbattleHelpDialog dialog) =>
        dialog.statusArea.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<StatusDescriptionWidget>()!);
}
