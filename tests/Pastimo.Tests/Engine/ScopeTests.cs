/*
 * Follows the entry points of a parent and a child scope from building to disposal through one
 * shared list of calls. Outer and Inner write their lifecycle into that list, which the root
 * registers and the child resolves from its parent. Broken throws while starting, to show that its
 * neighbour still gets its turn.
 */
namespace Pastimo.Tests.Engine;

public sealed class ScopeTests
{
    [Fact]
    public void Entry_points_start_in_order_survive_a_failing_neighbour_and_end_with_their_scope()
    {
        using var app = new Driver();
        var calls = new List<string>();
        var root = new InlineScope(builder => builder.Instance(calls).EntryPoint<Broken>().EntryPoint<Outer>());
        root.Build();
        var child = new InlineScope(builder => builder.EntryPoint<Inner>());
        child.Build(root);
        Assert.Equal(["Outer init", "Inner init"], calls);
        // The exception from Broken goes to the driver and does not escape from Build.
        Assert.Single(app.TakeExceptions());
        Assert.Equal([typeof(Outer), typeof(Inner)], child.Resolver.ResolveAll<IFrameTick>().Select(found => found.GetType()));

        calls.Clear();
        app.Step();
        child.Dispose();
        app.Step();
        // StartAsync waits for the first frame after Build. Disposing the child cancels its token
        // before disposing its objects, and the parent ticks on.
        Assert.Equal(["Outer start", "Inner start", "Outer tick", "Inner tick", "Inner cancelled", "Inner disposed", "Outer tick"], calls);
    }

    private sealed class InlineScope(Action<ScopeBuilder> configure) : Scope
    {
        protected override void Configure(ScopeBuilder builder) => configure(builder);
    }

    private sealed class Broken : ISyncStart
    {
        public void Initialize() => throw new InvalidOperationException();
    }

    private sealed class Inner(List<string> calls) : Outer(calls);

    private class Outer(List<string> calls) : ISyncStart, IAsyncStart, IFrameTick, IDisposable
    {
        public void Initialize() => Note("init");

        public Task StartAsync(CancellationToken cancellation)
        {
            Note("start");
            cancellation.Register(() => Note("cancelled"));
            return Task.CompletedTask;
        }

        public void Tick() => Note("tick");

        public void Dispose() => Note("disposed");

        /// <summary>
        /// GetType gives the runtime type, so the inherited methods log under "Inner" too.
        /// </summary>
        private void Note(string what) => calls.Add($"{GetType().Name} {what}");
    }
}
