using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using CoreTools = PortKelm.Core.Tools.Tools;

namespace PortKelm.MapOld;

/// <summary>A tile's label: its mission number, icons for the mission's limits and a warning sign.</summary>
public sealed class MapHoodUi : Component
{
    /// <summary>The sprite id of the boss icon.</summary>
    public const string IdBoss = "Boss";

    private string familyLimit = "";
    private string traitLimit = "";
    private string genderLimit = "";
    private bool boss;

    public required Label NumberText { get; init; }

    public required SceneObject NumberObject { get; init; }

    public required SceneObject WarningIcon { get; init; }

    public required SceneObject MainIconObject { get; init; }

    public required SceneObject SideIconObject { get; init; }

    public required Image MainIconImage { get; init; }

    public required Image SideIconImage { get; init; }

    /// <summary>The graphics whose transparency shows whether the tile can be played.</summary>
    public List<Graphic> graphics { get; init; } = [];

    public CoreTools.IdToSpriteList IdToSpriteList { get; init; } = new();

    public CoreTools.IdToColorList IdToColorList { get; init; } = new();

    public string FamilyLimit
    {
        get => familyLimit;
        set
        {
            familyLimit = value;
            UpdateLimits();
        }
    }

    public string TraitLimit
    {
        get => traitLimit;
        set
        {
            traitLimit = value;
            UpdateLimits();
        }
    }

    public string GenderLimit
    {
        get => genderLimit;
        set
        {
            genderLimit = value;
            UpdateLimits();
        }
    }

    /// <summary>A boss tile shows the boss icon in place of its number.</summary>
    public bool Boss
    {
        get => boss;
        set
        {
            boss = value;
            if (value)
            {
                MainIconImage.Sprite = IdToSpriteList.GetSprite(IdBoss);
                MainIconObject.SetActive(true);
                ShowWarning(false);
                NumberObject.SetActive(false);
            }
        }
    }

    public void SetLimits(string traitLimit, string genderLimit, string familyLimit)
    {
        this.traitLimit = traitLimit;
        this.genderLimit = genderLimit;
        this.familyLimit = familyLimit;
        UpdateLimits();
    }

    /// <summary>The family icon leads, the gender icon follows it (or leads alone), both in the trait's colour.</summary>
    public void UpdateLimits()
    {
        var familySprite = IdToSpriteList.GetSprite(familyLimit);
        var main = true;
        if (!boss)
        {
            if (familySprite is not null)
            {
                MainIconImage.Sprite = familySprite;
            }
            else
            {
                main = false;
            }
        }

        var side = false;
        if (IdToSpriteList.GetSprite(genderLimit) is { } genderSprite)
        {
            if (main)
            {
                SideIconImage.Sprite = genderSprite;
                side = true;
            }
            else
            {
                MainIconImage.Sprite = genderSprite;
            }

            main = true;
        }

        var colour = IdToColorList.GetColor(traitLimit);
        if (main)
        {
            MainIconImage.Color = colour;
        }

        if (side)
        {
            SideIconImage.Color = colour;
        }

        NumberText.Color = colour;
        MainIconObject.SetActive(main);
        SideIconObject.SetActive(side);
        if (main || side)
        {
            ShowWarning(false);
            NumberObject.SetActive(false);
        }
    }

    /// <summary>The warning shows only without a main icon; hiding it brings the number back only beside an icon.</summary>
    public void ShowWarning(bool show)
    {
        var hasIcon = MainIconImage.Sprite is not null;
        WarningIcon.SetActive(show && !hasIcon);
        NumberObject.SetActive(!show && hasIcon);
    }

    public void ShowNumber(bool show) => NumberObject.SetActive(show);

    public void SetNumber(int number) => NumberText.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Every listed graphic keeps its colour and is see-through when the tile cannot be played.</summary>
    public void SetInteractable(bool interactable)
    {
        var alpha = (byte)(interactable ? 255 : 153);
        foreach (var graphic in graphics)
        {
            graphic.Color = graphic.Color.WithAlpha(alpha);
        }
    }
}
