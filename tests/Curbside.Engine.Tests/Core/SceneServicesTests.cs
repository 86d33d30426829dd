/*
 * Exercises the registry behind engine.SceneServices, where a component is offered under a type
 * and looked up by that type. A later Provide replaces the holder, ProvideFirst gives way to a
 * live one, and Withdraw acts only for the component that holds the place. Destroying a component
 * also ends its offer. Each test makes its own EngineFixture, and with it a separate registry.
 */
using Curbside.Engine.Core;

namespace Curbside.Engine.Tests.Core;

public sealed class SceneServicesTests
{
    sealed class Controller : Component;

    class Feature : Component;

    sealed class GarageFeature : Feature;

    [Fact]
    public void A_service_offered_by_its_runtime_type_is_found_by_that_type_and_withdrawn_only_by_itself()
    {
        var f = new EngineFixture();
        var services = f.Engine.SceneServices;
        var garage = f.Add<GarageFeature>("garage");
        var other = f.Add<GarageFeature>("other");
        // As a base class offers each of its kinds: by the type only known when it runs.
        Type kind = garage.GetType();
        services.Provide(kind, garage);
        Assert.Same(garage, services.Find<GarageFeature>());
        // The key is the exact type given to Provide. Base types are not searched, so this is null
        // although garage is a Feature.
        Assert.Null(services.Find<Feature>());

        // The type matches but the instance does not, so the entry stays.
        services.Withdraw(kind, other);
        Assert.Same(garage, services.Find<GarageFeature>());
        services.Withdraw(kind, garage);
        Assert.Null(services.Find<GarageFeature>());
        Type unrelated = f.Add<Controller>("controller").GetType();
        // The compiler cannot check a Type value against the instance, so the mismatch is refused
        // at run time.
        Assert.Throws<ArgumentException>(() => services.Provide(unrelated, garage));
    }

    [Fact]
    public void A_provided_service_is_found_until_it_is_withdrawn_or_destroyed()
    {
        var f = new EngineFixture();
        var services = f.Engine.SceneServices;
        var first = f.Add<Controller>("first");
        Assert.Null(services.Find<Controller>());

        services.Provide(first);
        Assert.Same(first, services.Find<Controller>());

        first.Owner.Destroy();
        // The lookup comes after a whole frame; nothing here settles what Find returns between
        // Destroy and that frame.
        f.Step();
        Assert.Null(services.Find<Controller>());
    }

    [Fact]
    public void Withdrawing_an_older_copy_leaves_the_newer_one()
    {
        var f = new EngineFixture();
        var services = f.Engine.SceneServices;
        var older = f.Add<Controller>("older");
        var newer = f.Add<Controller>("newer");
        services.Provide(older);
        services.Provide(newer);

        // An old component may withdraw after its successor has taken over, and that must not
        // empty the place.
        services.Withdraw(older);
        Assert.Same(newer, services.Find<Controller>());
    }

    [Fact]
    public void Provide_first_keeps_a_live_service_and_takes_over_from_a_destroyed_one()
    {
        var f = new EngineFixture();
        var services = f.Engine.SceneServices;
        var kept = f.Add<Controller>("kept");
        var copy = f.Add<Controller>("copy");
        Assert.True(services.ProvideFirst(kept));
        Assert.False(services.ProvideFirst(copy));
        // True again for the holder itself: the result means "this one is the service now", not
        // "it was added just now".
        Assert.True(services.ProvideFirst(kept));
        Assert.Same(kept, services.Find<Controller>());

        kept.Owner.Destroy();
        f.Step();
        // No Withdraw was called for the destroyed holder; it stops blocking the place by itself.
        Assert.True(services.ProvideFirst(copy));
        Assert.Same(copy, services.Find<Controller>());
    }

    [Fact]
    public void Two_engines_keep_their_services_apart()
    {
        var a = new EngineFixture();
        var b = new EngineFixture();
        var mine = a.Add<Controller>();
        a.Engine.SceneServices.Provide(mine);
        Assert.Null(b.Engine.SceneServices.Find<Controller>());
    }

    [Fact]
    public void Requiring_a_missing_service_names_the_requester_and_the_service()
    {
        var f = new EngineFixture();
        // The requester is attached to no object, so the message has to be built without an owner.
        var e = Assert.Throws<InvalidOperationException>(() => f.Engine.SceneServices.Require<Controller>(new Recorder()));
        Assert.Contains("Recorder", e.Message);
        Assert.Contains("Controller", e.Message);
    }
}
