namespace PortKelm.Game.Ui.Dialogs.Legal;

/// <summary>A document that ships with the game: the text keys of its title and of its whole text.</summary>
public sealed record LegalDocument(string TitleKey, string TextKey)
{
    public static readonly LegalDocument Terms = new("STR_UI_TERMS_OF_USE", "STR_LEGAL_TERMS");

    public static readonly LegalDocument Privacy = new("STR_UI_PRIVACY_POLICY", "STR_LEGAL_PRIVACY");
}
