using PortKelm.Core.Components;
using PortKelm.Core.Localization;
using PortKelm.Core.Services;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.Ui.Controls;

/// <summary>A label that shows the text of its key, and shows it again when the texts change or it comes back on screen.</summary>
public sealed class KelmText : SceneGod
{
    private Label? label;
    private IText? text;

    /// <summary>The key of the text in the text table.</summary>
    public required string TextId { get; set; }

    public void LoadText()
    {
        if (label is null)
        {
            return;
        }

        text ??= Subscribe();
        if (text is not null)
        {
            label.Text = text.GetText(TextId);
        }
    }

    public void HandleTextsChanged() => LoadText();

    protected override void AwakeMe()
    {
        label = GetComponent<Label>();
        LoadText();
    }

    // Texts are loaded after the screens are built, so a label looks again whenever it is shown.
    protected override void OnEnable() => LoadText();

    protected override void DestroyMe()
    {
        if (text is not null)
        {
            text.OnChanged -= HandleTextsChanged;
        }
    }

    private IText? Subscribe()
    {
        if (!ServiceLocator.HasService<IText>())
        {
            return null;
        }

        var service = ServiceLocator.GetService<IText>();
        service.OnChanged += HandleTextsChanged;
        return service;
    }
}
