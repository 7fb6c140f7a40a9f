using PortKelm.Core.Lifetime;

namespace PortKelm.Core.Bus;

/// <summary>Base of every signal; its hash is the signal class's full name.</summary>
public abstract class ABaseSignal : Disposable, ISignal
{
    private string _hash = string.Empty;

    public virtual string Hash
    {
        get
        {
            if (_hash.Length == 0)
            {
                _hash = GetType().FullName ?? GetType().Name;
            }

            return _hash;
        }
    }
}
