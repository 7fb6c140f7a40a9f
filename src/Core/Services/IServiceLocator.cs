namespace PortKelm.Core.Services;

/// <summary>The registry handle held by the root.</summary>
public interface IServiceLocator
{
    void Register(Type type, object? implementation);

    T Resolve<T>();
}
