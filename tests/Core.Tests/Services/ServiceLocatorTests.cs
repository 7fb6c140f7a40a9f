/*
 * Checks the registry that maps a service type to its implementation. It can be reached through
 * static calls or through a wrapper instance, and both see the same entries. Tests start a
 * CoreTest first because registrations belong to the running game context, as the test with two
 * threads shows.
 */
using PortKelm.Core.Services;
using PortKelm.Core.Tests.Support;

namespace PortKelm.Core.Tests.Services;

public sealed class ServiceLocatorTests
{
    private interface IGreeter;

    private sealed class Greeter : IGreeter;

    [Fact]
    public void A_later_registration_replaces_the_earlier_one_on_both_roads()
    {
        using var test = CoreTest.Start();
        var handle = new ServiceLocatorKelmWrapper();
        ServiceLocator.Register<IGreeter>(new Greeter());
        var second = new Greeter();
        handle.Register(typeof(IGreeter), second);

        Assert.Same(second, ServiceLocator.GetService<IGreeter>());
        Assert.Same(second, handle.Resolve<IGreeter>());
    }

    [Fact]
    public void Missing_or_mistyped_service_fails_naming_the_type()
    {
        using var test = CoreTest.Start();
        // The overload that takes a Type accepts a string for IGreeter without complaint. The
        // mismatch only shows on lookup, with the same message as a service that was never
        // registered.
        ServiceLocator.Register(typeof(IGreeter), "not a greeter");

        var missing = Assert.Throws<NullReferenceException>(ServiceLocator.GetService<IDisposable>);
        var mistyped = Assert.Throws<NullReferenceException>(ServiceLocator.GetService<IGreeter>);

        Assert.Equal("Service 'System.IDisposable' not found", missing.Message);
        Assert.Equal($"Service '{typeof(IGreeter).FullName}' not found", mistyped.Message);
    }

    [Fact]
    public void Registering_null_fails_and_keeps_the_old_entry()
    {
        using var test = CoreTest.Start();
        var first = ServiceLocator.Register<IGreeter>(new Greeter());

        // The null is refused before the entry is touched, so the first greeter can still be found
        // afterwards.
        var error = Assert.Throws<NullReferenceException>(() => ServiceLocator.Register(typeof(IGreeter), null));

        Assert.Equal($"Implementation of '{typeof(IGreeter).FullName}' is null", error.Message);
        Assert.Same(first, ServiceLocator.GetService<IGreeter>());
    }

    [Fact]
    public void Unregister_of_an_absent_type_does_nothing()
    {
        using var test = CoreTest.Start();
        // Nothing is registered yet, so this call must pass quietly. The second round shows that
        // removing a present entry works.
        ServiceLocator.Unregister<IGreeter>();
        Assert.False(ServiceLocator.HasService<IGreeter>());

        ServiceLocator.Register<IGreeter>(new Greeter());
        ServiceLocator.Unregister<IGreeter>();
        Assert.False(ServiceLocator.HasService<IGreeter>());
    }

    [Fact]
    public void Two_games_on_two_threads_keep_their_own_services()
    {
        // One slot per thread, so the threads never write to the same element.
        var seen = new object?[2];
        SideBySide.Run((i, meeting) =>
        {
            using var test = CoreTest.Start();
            var mine = ServiceLocator.Register<IGreeter>(new Greeter());
            // Both threads have registered before either looks up. With a shared registry the
            // later greeter would replace the other, and one thread would leave null in its slot.
            meeting.SignalAndWait();
            seen[i] = ReferenceEquals(mine, ServiceLocator.GetService<IGreeter>()) ? mine : null;
        });

        Assert.All(seen, Assert.NotNull);
        Assert.NotSame(seen[0], seen[1]);
    }
}
