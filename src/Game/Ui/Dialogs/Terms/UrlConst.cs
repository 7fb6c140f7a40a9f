namespace PortKelm.Game.Ui.Dialogs.Terms;

/// <summary>The text keys under which the addresses of the legal pages are kept, one per language.</summary>
public static class UrlConst
{
    public const string TermsUrl = "URL_TERMS";

    public const string PrivacyUrl = "URL_PRIVACY";
}
