using PortKelm.Core.Components;
using PortKelm.Core.Logging;
using PortKelm.Engine.Context;

namespace PortKelm.Core.Resources.Pools;

/// <summary>A copy that belongs to a pool; <see cref="Destroy"/> gives it back instead of destroying it.</summary>
public sealed class PoolItem : SceneGod
{
    public Pool? Pool { get; private set; }

    /// <summary>Called when the copy goes back to its pool, to put it back as new.</summary>
    public Action? ResetEvent { get; set; }

    public bool FreeInPool { get; internal set; }

    public void Init(Pool? pool) => Pool = pool;

    public override void Destroy()
    {
        ResetEvent?.Invoke();
        Pool?.Return(this);
    }

    // Copies are meant to go back through Destroy; a copy destroyed outright is lost to its pool.
    protected override void DestroyMe()
    {
        if (Pool is not null && !EngineContext.Current.Host.IsQuitting)
        {
            Dbg.Get().LogError("Destroy was called on PoolItem " + SceneObject.Path + " from pool " + Pool.Name);
        }
    }
}
