using PortKelm.Core.Components;

namespace PortKelm.Core.Services;

/// <summary>Base of the services that live in the scene; they resolve others through the handle given to <see cref="Init"/>.</summary>
public abstract class Service : SceneGod
{
    private IServiceLocator? services;

    public void Init(IServiceLocator serviceLocator) => services = serviceLocator;

    protected T GetService<T>() => services is null ? ServiceLocator.GetService<T>() : services.Resolve<T>();
}
