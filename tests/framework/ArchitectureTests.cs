/*
 * Checks start order, command nesting, event delivery, node lifetime and pooling through a small
 * architecture, Sample. Its modules and commands write to a list of strings that Mark finds in the
 * current world, and the tests compare that list with what they expect. Reading Sample.Interface
 * in the constructor starts the modules, so a test that is not about starting clears the list
 * first. Each AssertSeen expects only what was added since the one before.
 */
using Kelmar.Tests.Engine;

namespace Kelmar.Tests.Framework;

public sealed class ArchitectureTests : EngineTest
{
    private readonly IArchitecture _architecture;

    public ArchitectureTests()
    {
        // The list must be in the world before Interface is read, since starting Sample already
        // calls Mark.
        World.Set(Seen);
        _architecture = Sample.Interface;
    }

    [Fact]
    public void ControllersStartFirstThenModelsThenSystems()
    {
        // Sample registers system, model, controller, so this order comes from the architecture
        // and not from the calls.
        AssertSeen("controller", "model", "system");
        Assert.Same(_architecture, Sample.Interface);
        // A model is found by the type it was registered as, not by its base class.
        Assert.Null(_architecture.GetModel<AbstractModel>());

        // Once the architecture has started, a newly registered model is started at once.
        _architecture.RegisterModel(new Model());
        AssertSeen("model");
    }

    [Fact]
    public void NestedCommandsFinishBeforeTheOuterOneAnnounces()
    {
        Seen.Clear();
        _architecture.RegisterEvent<Ping>(ping => Seen.Add($"event {ping.Depth}"));
        // Nesting(1) marks its change, then sends Nesting(0) from inside HandleModelData. The
        // inner command runs through its own HandleEvent before the outer one reaches its event,
        // which gives event 0 before event 1.
        _architecture.SendCommand(new Nesting(1));
        AssertSeen("change 1", "change 0", "event 0", "event 1");
    }

    [Fact]
    public void ADeliveryGoesToThoseRegisteredWhenItBegan()
    {
        Seen.Clear();
        // The first delivery goes to this handler and two Hears, although one Hear is removed and
        // a "late" added meanwhile. The second begins with this handler, one Hear and one "late",
        // so it gives "heard", "late"; what it changes in turn is not noticed.
        _architecture.RegisterEvent<Ping>(_ =>
        {
            _architecture.UnRegisterEvent<Ping>(Hear);
            _architecture.RegisterEvent<Ping>(_ => Seen.Add("late"));
        });
        _architecture.RegisterEvent<Ping>(Hear);
        _architecture.RegisterEvent<Ping>(Hear);

        _architecture.SendEvent(new Ping(0));
        AssertSeen("heard", "heard");
        _architecture.SendEvent(new Ping(0));
        AssertSeen("heard", "late");

        void Hear(Ping _) => Seen.Add("heard");
    }

    [Fact]
    public void ADestroyedNodeHearsNothingMoreEvenOfTheEventThatDestroyedIt()
    {
        Seen.Clear();
        var (node, score) = (Table.Add(new Node()), new BindableProperty<int>(1));
        // This handler is registered before the node's own, so the node is destroyed while the
        // same event is still being delivered.
        _architecture.RegisterEvent<Ping>(_ => node.Destroy());
        node.RegisterEvent<Ping>(Note("event"));
        node.Watch(score, value => Seen.Add($"{value}"));

        // Watching a score of 1 and assigning 1 again give a single "1" between them.
        score.Value = 1;
        score.Value = 2;
        _architecture.SendEvent(new Ping(0));
        score.Value = 3;
        AssertSeen("1", "2");
    }

    [Fact]
    public void APoolHandsBackTheLastObjectOnceAndKeepsNoMoreThanItsLimit()
    {
        var pool = SafeObjectPool<Pooled>.Instance;
        pool.Init(maxCount: 2, initCount: 10);
        Assert.Equal(2, pool.CurCount);

        Pooled[] taken = [pool.Allocate(), pool.Allocate(), pool.Allocate()];
        Array.ForEach(taken, item => item.Resets = 0);
        // The first object is offered twice and refused the second time; the third is refused
        // because two already fill the pool. The refused third is still reset once, while the
        // duplicate is not reset again.
        Assert.Equal([true, false, true, false], taken.Prepend(taken[0]).Select(pool.Recycle).ToArray());
        Assert.All(taken, item => Assert.Equal(1, item.Resets));
        Assert.Same(taken[1], pool.Allocate());
    }

    private static void Mark(string what) => World.Current.Find<List<string>>()!.Add(what);

    private sealed record Ping(int Depth);

    private sealed class Sample : Architecture<Sample>
    {
        protected override void Init()
        {
            RegisterSystem(new Reactor());
            RegisterModel(new Model());
            RegisterController(new Controller());
        }
    }

    private sealed class Reactor : AbstractSystem
    {
        protected override void OnInit() => Mark("system");
    }

    private sealed class Model : AbstractModel
    {
        protected override void OnInit() => Mark("model");
    }

    private sealed class Controller : AbstractController
    {
        protected override void OnInit() => Mark("controller");
    }

    private sealed class Nesting(int depth) : AbstractCommand
    {
        protected override void HandleModelData()
        {
            Mark($"change {depth}");
            if (depth > 0)
                this.SendCommand(new Nesting(depth - 1));
        }

        protected override void HandleEvent() => this.SendEvent(new Ping(depth));
    }

    private sealed class Pooled : IPoolable
    {
        public int Resets { get; set; }
        public bool IsRecycled { get; set; }

        public void OnRecycled() => Resets++;
    }
}
