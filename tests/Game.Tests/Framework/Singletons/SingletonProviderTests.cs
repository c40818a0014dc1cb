/*
 * Tests the static service registry: services are registered as objects and looked up by any type
 * they fit, the earliest registration winning. The registry is shared by the whole process, so
 * each test must deregister what it added.
 */
using Sizzle.Game.Framework.Singletons;

namespace Sizzle.Game.Tests.Framework.Singletons;

public class SingletonProviderTests
{
    interface ITasteService { }

    interface IUnregisteredService { }

    class Taster : ITasteService { }

    /// <summary>
    /// Derives from Taster so that one object answers to the interface and to the base class.
    /// </summary>
    sealed class SeniorTaster : Taster { }

    [Fact]
    public void Lookup_by_interface_gives_the_first_registered_implementation()
    {
        var first = new SeniorTaster();
        var second = new Taster();
        SingletonProvider.RegisterService(first);
        SingletonProvider.RegisterService(second);
        try
        {
            Assert.Same(first, SingletonProvider.Get<ITasteService>());
            Assert.Same(first, SingletonProvider.Get<Taster>());
            // A type nobody registered gives null, not an exception.
            Assert.Null(SingletonProvider.Get<IUnregisteredService>());
        }
        finally
        {
            SingletonProvider.DeregisterService(first);
            SingletonProvider.DeregisterService(second);
        }
    }

    [Fact]
    public void A_service_registered_twice_stays_after_one_deregistration()
    {
        var service = new Taster();
        SingletonProvider.RegisterService(service);
        SingletonProvider.RegisterService(service);
        // Registrations are counted, not merged: two were made, so one removal leaves the service
        // reachable.
        SingletonProvider.DeregisterService(service);

        Assert.Same(service, SingletonProvider.Get<ITasteService>());
        SingletonProvider.DeregisterService(service);
        Assert.Null(SingletonProvider.Get<ITasteService>());
        // Removing a service that is no longer registered must pass without an exception.
        SingletonProvider.DeregisterService(service);
    }
}
