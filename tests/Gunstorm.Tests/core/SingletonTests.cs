/*
 * Exercises the life of a Singleton through the empty Probe type: created on demand, found in the
 * scene, destroyed, forgotten, and left over from an earlier engine. Where absence is checked,
 * Exists is read before Instance, because Instance creates the object when there is none. Each
 * test gets its own engine scope.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Core;

public sealed class Probe : Singleton<Probe> { }

public class SingletonTests : IDisposable
{
    private readonly EngineScope _scope = new();

    public SingletonTests() => _scope.Load("Test");

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void Instance_creates_one_object_named_after_the_type_when_none_exists()
    {
        Assert.False(Probe.Exists);

        var probe = Probe.Instance;

        Assert.Same(probe, Probe.Instance);
        Assert.True(Probe.Exists);
        Assert.Equal("Probe", probe.Name);
        Assert.Equal(1, _scope.CountRootsNamed("Probe"));
    }

    [Fact]
    public void Instance_finds_an_object_already_in_the_scene()
    {
        var placed = new GameObject("Controllers").AddComponent<Probe>();

        Assert.Same(placed, Probe.Instance);
        Assert.Equal(0, _scope.CountRootsNamed("Probe"));
    }

    [Fact]
    public void A_destroyed_instance_is_not_returned()
    {
        var first = Probe.Instance;
        EngineObject.Destroy(first.GameObject);

        Assert.False(Probe.Exists);
        var second = Probe.Instance;
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive);
    }

    [Fact]
    public void Reset_forgets_the_cached_instance_and_the_next_read_finds_it_again()
    {
        var first = Probe.Instance;

        // The object stays in the scene, so Exists being false afterwards shows that it reports
        // the cached reference and does not search; Instance does.
        Probe.Reset();

        Assert.False(Probe.Exists);
        Assert.Same(first, Probe.Instance);
    }

    [Fact]
    public void An_instance_left_by_a_stopped_engine_is_not_reused()
    {
        var old = Probe.Instance;

        // The second engine starts while the first scope is still undisposed, and it is disposed
        // at the end of the method, before the class's Dispose runs.
        using var next = new EngineScope();
        next.Load("Test");

        Assert.False(Probe.Exists);
        Assert.NotSame(old, Probe.Instance);
    }
}
