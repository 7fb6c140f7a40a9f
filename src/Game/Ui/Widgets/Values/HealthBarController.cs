using PortKelm.Core.Components;
using PortKelm.Engine.Animation;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Time;

namespace PortKelm.Game.Ui.Widgets.Values;

/// <summary>
/// A health bar drawn by its material: the health, a band of damage just taken and a band of healing just
/// received, both fading out over <see cref="Delay"/> seconds. Damage during a healing band eats the band first.
/// </summary>
public class HealthBarController : SceneGod
{
    private Material mat = null!;
    private float health;
    private float injury;
    private float recovery;
    private float lastHealth;
    private float lastUpdate;
    private bool changing;

    /// <summary>The bar; it gets its own copy of its material when it wakes.</summary>
    public required Renderer Image { get; init; }

    /// <summary>Length of one change animation, in seconds.</summary>
    public float Delay { get; set; } = 1;

    /// <summary>Maps the time since a change began to how far the change has been drawn.</summary>
    public AnimationCurve ChangeRatio { get; set; } = AnimationCurve.Linear(0, 0, 1, 1);

    public void SetHealthSmart(float currentHealth, float maxHealth, bool instant)
    {
        var fraction = currentHealth / maxHealth;
        if (instant)
        {
            health = lastHealth = fraction;
            Settle();
        }
        else if (fraction < health)
        {
            Damage(health - fraction);
        }
        else if (fraction > health)
        {
            Heal(fraction - health);
        }
    }

    public void ResetHealth(float defaultHealth)
    {
        health = lastHealth = defaultHealth;
        Settle();
    }

    public void Damage(float newInjury)
    {
        injury += newInjury;
        recovery -= newInjury;
        if (recovery < 0)
        {
            health = Math.Max(0, health + recovery);
            recovery = 0;
        }

        lastHealth = health;
        StartChanging();
        UpdateHealth();
    }

    public void Heal(float heal)
    {
        if (!changing)
        {
            lastHealth = health;
        }

        injury = Math.Max(0, injury - heal);
        if (health > 0)
        {
            recovery += heal;
        }

        health += heal;
        StartChanging();
        UpdateHealth();
    }

    public void StartChanging()
    {
        lastUpdate = 0;
        changing = true;
    }

    public void StopChanging() => Settle();

    public void UpdateHealth()
    {
        var a = ChangeRatio.Evaluate(lastUpdate);
        mat.SetFloat(Material.Health, Blend(lastHealth, health, a));
        mat.SetFloat(Material.Injury, Blend(injury, 0, a));
        mat.SetFloat(Material.Recovery, Blend(recovery, 0, a));
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        mat = Image.Material;
        lastUpdate = Delay;
    }

    protected override void Update()
    {
        if (!changing)
        {
            return;
        }

        lastUpdate += Clock.DeltaTime;
        if (lastUpdate >= Delay)
        {
            lastHealth = health;
            Settle();
        }

        UpdateHealth();
    }

    private void Settle()
    {
        injury = recovery = 0;
        lastUpdate = Delay;
        lastHealth = health;
        changing = false;
        UpdateHealth();
    }

    private static float Blend(float from, float to, float t) => from + ((to - from) * t);
}
