using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.World;
using PortKelm.Game.BattleView.Camera;

namespace PortKelm.Game.BattleView.Effects;

/// <summary>A reward that a kill gives back: it pops out of the fallen unit, bounces on the ground and fades.</summary>
public sealed class CashbackItemVisual : Component
{
    private const float Gravity = 14;
    private Vector3 velocity;
    private float age;
    private int bounces;

    public required SpriteRenderer Icon { get; init; }

    public float LandingHeight { get; set; }

    public float Lifetime { get; init; } = 2.2f;

    /// <summary>Drops one reward from a point of the fallen unit.</summary>
    public static CashbackItemVisual? Drop(SceneObject stage, Transform from, string currency, int amount, int sideOffset, float landingHeight)
    {
        var sprite = Assets.TryLoad<Sprite>("Sprites/Currencies/" + currency);
        if (sprite is null || amount <= 0)
        {
            return null;
        }

        var sceneObject = new SceneObject("Cashback_" + currency);
        stage.Add(sceneObject);
        sceneObject.Transform.Position = from.Position;
        var icon = sceneObject.AddComponent<SpriteRenderer>();
        icon.Sprite = sprite;
        icon.Size = new Vector2(0.55f, 0.55f);
        icon.SortingLayerName = SortingLayersOfBattle.AboveUnits;
        var drop = sceneObject.Attach(new CashbackItemVisual { Icon = icon, LandingHeight = landingHeight });
        drop.velocity = new Vector3(1.1f * sideOffset, 4.2f, 0);
        return drop;
    }

    protected override void Update()
    {
        var step = Clock.DeltaTime;
        age += step;
        velocity.Y -= Gravity * step;
        var position = Transform.Position + (velocity * step);
        if (position.Y < LandingHeight + 0.3f && velocity.Y < 0 && bounces < 2)
        {
            position.Y = LandingHeight + 0.3f;
            velocity = new Vector3(velocity.X * 0.5f, -velocity.Y * 0.45f, 0);
            bounces++;
        }
        else if (bounces >= 2)
        {
            position.Y = Math.Max(position.Y, LandingHeight + 0.3f);
            velocity.X *= 0.9f;
        }

        Transform.Position = position;
        var fade = Math.Clamp((Lifetime - age) / 0.4f, 0, 1);
        Icon.Color = SkiaSharp.SKColors.White.WithAlpha((byte)(fade * 255));
        if (age >= Lifetime)
        {
            SceneObject.Destroy();
        }
    }
}
