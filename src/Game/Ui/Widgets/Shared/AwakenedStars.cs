/*
 * Collects the star images below its own object on awakening, then shows and colours them on each
 * Set; before that the list is empty and Set changes nothing.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Theme;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Ui.Widgets.Shared;

/// <summary>A unit's stars, coloured by how far it is awakened.</summary>
public sealed class AwakenedStars : SceneGod
{
    private List<Image> stars = [];

    public TraitColorSetup ColorSetup { get; init; } = TraitColorSetup.Standard();

    public void Set(UnitInfo source, bool awakened)
    {
        for (var i = 0; i < stars.Count; i++)
        {
            stars[i].SceneObject.SetActive(i < source.Star);
            // With Star 5, AwakeningState 2 and awakened true, stars 0 and 1 are awakened, 2 to 4
            // unawakened, and later ones hidden.
            stars[i].Color = !awakened ? ColorSetup.FoodStar
                : i < source.AwakeningState ? ColorSetup.AwakenedStar
                : ColorSetup.UnawakenedStar;
        }
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        stars = SceneObject.GetComponentsInChildren<Image>(includeInactive: true).Where(i => i.SceneObject != SceneObject).ToList();
    }
}
