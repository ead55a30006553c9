/*
 * Runs two session runners over one in-memory network and checks what a peer sees of the other's
 * shared values, calls and departure. `Start` seats a runner in the session named room; after that
 * the tests move time by stepping the shared driver, because changes reach the other side on later
 * steps. `Counter` is a small shared object that makes this visible, with one owned value and a
 * list of the calls it received.
 */
using Pastimo.Platform.Network;
using Pastimo.Platform.Network.Links;
using Pastimo.Protocol;
using Pastimo.TicTacToe.Services.Network;

namespace Pastimo.Tests.Platform;

public sealed class SessionRunnerTests : IDisposable
{
    private static readonly SharedTemplate Template = new(7, () => new Counter());

    private readonly Driver _app = new();
    private readonly MemoryConnector _network = new(new SessionDirectory());

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Only_the_owner_writes_a_property_and_only_while_the_session_runs()
    {
        var first = Start();
        var own = first.Spawn<Counter>(Template);
        own.Value = 5;
        first.SetPlayerObject(own);
        // The second runner joins after the value was set, so the 5 must reach its copy with the
        // state that a newcomer receives.
        var copy = (Counter)Start().GetPlayerObject(1)!;
        Assert.Equal(5, copy.Value);

        own.Value = 6;
        _app.Step(2);
        Assert.Equal(6, copy.Value);
        Assert.Throws<InvalidOperationException>(() => copy.Value = 7);

        first.Shutdown();
        _app.Step();
        Assert.Throws<InvalidOperationException>(() => copy.Value);
    }

    [Fact]
    public void A_call_runs_here_at_once_and_there_when_the_scene_is_ready_unless_it_is_too_long()
    {
        var (first, second) = (Start(), Start());
        var (here, there) = (new Counter(), new Counter());
        first.RegisterSceneObjects([here]);

        here.Call(new byte[501]);
        here.Call(new byte[500]);
        // The call of 501 bytes is dropped without an exception, while the one of 500 has already
        // run on the caller's side with sender 1.
        Assert.Equal([(1, 500)], here.Calls);

        // The call travels while the second runner has no scene object to take it, so it must be
        // kept until `FinishSceneLoad`.
        _app.Step(2);
        second.RegisterSceneObjects([there]);
        second.FinishSceneLoad();
        Assert.Equal([(1, 500)], there.Calls);
    }

    [Fact]
    public void A_lost_connection_is_one_end_while_a_leaving_peer_and_the_shutdown_after_it_are_two()
    {
        var (stays, cutOff) = (Start(), Start());
        var (endsOfStaying, endsOfCutOff) = (0, 0);
        stays.Node.Add(new NetworkRunnerCallbacks()).ShutdownEvent += () => endsOfStaying++;
        cutOff.Node.Add(new NetworkRunnerCallbacks()).ShutdownEvent += () => endsOfCutOff++;

        // The last link belongs to the runner that was started last, which is `cutOff`.
        _network.LastLink!.Dispose();
        _app.Step(2);
        Assert.Equal((1, 1, false, true), (endsOfStaying, endsOfCutOff, stays.IsDestroyed, cutOff.IsDestroyed));
        Assert.Equal((false, true), (stays.IsConnectionLost, cutOff.IsConnectionLost));

        stays.Shutdown();
        cutOff.Shutdown();
        // The partner's departure and its own shutdown make two ends for `stays`. `cutOff` had
        // already ended with its link, so its shutdown adds none.
        Assert.Equal((2, 1), (endsOfStaying, endsOfCutOff));
    }

    private SessionRunner Start()
    {
        var runner = new SessionRunner(_network, [Template]) { ProvidesInput = true }.On("Runner");
        _app.Show(runner);
        var scene = runner.Node.Add(new SessionScene());
        var start = runner.Start(new SessionArguments { Mode = SessionMode.Shared, Name = "room", PlayerCount = 2, Scene = scene });
        _app.AdvanceUntil(() => start.IsCompleted);
        return runner;
    }

    private sealed class Counter : SharedObject
    {
        private int _value;

        public int Value { get => GetShared(_value); set => SetShared(ref _value, value); }

        public List<(int Sender, int Length)> Calls { get; } = [];

        public void Call(byte[] payload) => CallEveryone(payload);

        protected override void WriteState(BinaryWriter writer) => writer.Write(_value);

        protected override void ReadState(BinaryReader reader) => _value = reader.ReadInt32();

        protected override void OnCall(int sender, byte[] payload) => Calls.Add((sender, payload.Length));
    }
}
