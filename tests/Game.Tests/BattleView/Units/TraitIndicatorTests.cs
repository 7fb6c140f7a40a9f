/*
 * Checks that a trait indicator puts the sprite listed for a trait on its image, and leaves the
 * image alone when the trait has no entry.
 */
using PortKelm.Engine.Assets;
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Data.Traits;
using SkiaSharp;

namespace PortKelm.Game.Tests.BattleView.Units;

public sealed class TraitIndicatorTests
{
    [Fact]
    public void A_trait_shows_its_own_mark_and_one_without_a_mark_leaves_the_last_one()
    {
        using var context = EngineContext.Create();
        // One pixel is enough, as only the identity of the sprite is compared, not its picture.
        using var bitmap = new SKBitmap(1, 1);
        var red = new BitmapSprite("red", SKImage.FromBitmap(bitmap));
        var image = new SceneObject("Trait").Attach(new Image());
        var indicator = image.SceneObject.Attach(new TraitIndicator { Image = image, TraitIcons = [new(CharacterTraitName.R, red)] });

        indicator.SetTrait(CharacterTraitName.R);
        // B is not in the list, so the sprite set for R must survive this call.
        indicator.SetTrait(CharacterTraitName.B);

        Assert.Same(red, image.Sprite);
    }
}
