namespace PortKelm.Rules.Battle;

/// <summary>A thing of the battle made from a definition of the world: a unit, an ability or an action.</summary>
public interface IHaveDefinition<out T>
{
    T Definition { get; }
}
