using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Game.BattleView.Camera;
using PortKelm.Game.BattleView.Units;

namespace PortKelm.Game.BattleView.Effects;

/// <summary>
/// The effect templates: bold flat shapes that pop at a point and remove themselves. Attack and impact effects are
/// named by the figure's weapon; statuses and heals by their own ids.
/// </summary>
public static class EffectTemplates
{
    public const string Pictures = "Sprites/Effects/";

    /// <summary>Effect id, picture, size in world units, lifetime, and whether it lingers.</summary>
    private static readonly (string Id, string Picture, float Size, float Seconds, bool Lingers)[] Effects =
    [
        ("attack_gunshot_01", "gunshot", 0.9f, 0.16f, false),
        ("impact_hit_01", "blunt", 1.0f, 0.3f, false),
        ("impact_slash_01", "slash", 1.3f, 0.3f, false),
        ("impact_explosion_01", "explosion", 1.6f, 0.45f, false),
        ("Healing", "heal", 1.1f, 0.8f, false),
        ("Buff", "buff", 0.9f, 0.7f, false),
        ("Debuff", "debuff", 0.9f, 0.7f, false),
        ("fire", "fire", 0.8f, 1.6f, true),
        ("poison", "poison", 0.8f, 1.6f, true),
        ("shield", "shield", 1.1f, 1.6f, true),
    ];

    /// <summary>The paths of the effects' pictures.</summary>
    public static IEnumerable<string> PicturePaths => Effects.Select(effect => Pictures + effect.Picture).Distinct();

    public static void Register(TemplateRegistry templates)
    {
        foreach (var (id, picture, size, seconds, lingers) in Effects)
        {
            if (!templates.Contains(UnitVisual.EffectFolder + id))
            {
                templates.Register(UnitVisual.EffectFolder + id, () => Build(id, picture, size, seconds, lingers));
            }
        }
    }

    private static SceneObject Build(string id, string picture, float size, float seconds, bool lingers)
    {
        var effect = new SceneObject("Effect_" + id);
        var renderer = effect.AddComponent<SpriteRenderer>();
        renderer.Sprite = Assets.TryLoad<Sprite>(Pictures + picture);
        renderer.Size = new Vector2(size, size);
        renderer.SortingLayerName = SortingLayersOfBattle.AboveUnits;
        effect.Attach(new EffectPop { Renderer = renderer, Seconds = seconds, Lingers = lingers });
        effect.Attach(new DestroyAfterSeconds { Seconds = seconds });
        return effect;
    }
}
