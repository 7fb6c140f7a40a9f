/*
 * Checks that the terms and the privacy text can be read from both places that offer them, the
 * first-start terms dialog and the options. Each of those tests brings up its area and hands it to
 * ReadBoth, which opens, compares and closes the two documents in turn. A third test holds the
 * documents to their statements about data staying on the computer.
 */
using PortKelm.Game.Tests.Screens;
using PortKelm.Game.Tests.Tutorials;
using PortKelm.Game.Ui.Dialogs.Legal;
using PortKelm.Game.Ui.Dialogs.Options;
using PortKelm.Game.Ui.Dialogs.Terms;

namespace PortKelm.Game.Tests.Ui.Dialogs;

public sealed class LegalTextTests
{
    [Fact]
    public void A_new_player_reads_both_documents_over_the_terms_and_still_accepts()
    {
        // Started without a prepared profile, so the terms come up as for a new player.
        using var game = new TestGame();
        game.RunUntil(() => game.Ui.IsAreaVisible(TermsDialogController.AreaId));
        game.Runner.RunFor(0.5);

        ReadBoth(game, TermsDialogController.AreaId, "TermsButton", "PrivacyButton");

        // Reading must not use up or block the choice: agreeing still leads on into the battle.
        game.Tap(TermsDialogController.AreaId, "AgreeButton");
        game.RunUntil(() => game.State == "Battle");
    }

    [Fact]
    public void The_options_open_both_documents_and_stay_open_beneath_them()
    {
        using var game = ScreenGame.Start();
        game.Open(OptionsDialogController.AreaId);

        ReadBoth(game, OptionsDialogController.AreaId, "TermsButton", "PrivacyPolicyButton");
    }

    [Fact]
    public void The_documents_say_that_nothing_leaves_the_computer()
    {
        using var game = ScreenGame.Start();
        var texts = game.Ui.GetContext().Text!;

        // Ordinal matching fixes these words exactly, capitals included, so rewording a document
        // means changing this test too.
        Assert.Contains("sends nothing anywhere", texts.GetText(LegalDocument.Privacy.TextKey), StringComparison.Ordinal);
        Assert.Contains("on this computer", texts.GetText(LegalDocument.Terms.TextKey), StringComparison.Ordinal);
    }

    // Each document shows its own title and whole text in a page longer than its window, and the back key
    // closes it alone.
    private static void ReadBoth(TestGame game, string areaId, string termsButton, string privacyButton)
    {
        var texts = game.Ui.GetContext().Text!;
        foreach (var (button, document) in new[] { (termsButton, LegalDocument.Terms), (privacyButton, LegalDocument.Privacy) })
        {
            game.Tap(areaId, button);
            game.Runner.RunFor(0.5);

            var dialog = game.Area<LegalTextDialog>(LegalTextDialog.AreaId);
            Assert.True(game.Ui.IsAreaVisible(LegalTextDialog.AreaId));
            Assert.Equal((texts.GetText(document.TitleKey), texts.GetText(document.TextKey)), (dialog.Title.Text, dialog.Text.Text));
            // A positive range means that the page is taller than its window, so there is
            // something to scroll.
            Assert.True(dialog.Page.Range.Y > 0, "the document fits its window and cannot be scrolled");
            Assert.Equal(1, dialog.Page.VerticalNormalizedPosition);

            game.PressBack();
            Assert.False(game.Ui.IsAreaVisible(LegalTextDialog.AreaId));
            // The area beneath must still be there, since the next pass taps its other button.
            Assert.True(game.Ui.IsAreaVisible(areaId));
        }
    }
}
