namespace PortKelm.Core.Services;

/// <summary>The registry handle that forwards to <see cref="ServiceLocator"/>, so both roads reach one table.</summary>
public sealed class ServiceLocatorKelmWrapper : IServiceLocator
{
    public void Register(Type type, object? implementation) => ServiceLocator.Register(type, implementation);

    public T Resolve<T>() => ServiceLocator.GetService<T>();
}
