using Pastimo.Protocol;

namespace Pastimo.Tests.TicTacToe.Online;

/// <summary>Ann and Bob, two headless devices on one relay in memory, whose frame loops run in step.</summary>
public abstract class DevicePair : IDisposable
{
    protected DevicePair(string bobsName)
    {
        Ann = new OnlineDevice(Relay, "Ann", avatar: 2, seed: 1);
        Bob = new OnlineDevice(Relay, bobsName, avatar: 3, seed: 2);
        InStep();
    }

    private protected SessionDirectory Relay { get; } = new();

    private protected OnlineDevice Ann { get; }

    private protected OnlineDevice Bob { get; }

    private protected OnlineDevice Crosses => Ann.IsCrosses ? Ann : Bob;

    private protected OnlineDevice Noughts => Ann.IsCrosses ? Bob : Ann;

    public void Dispose()
    {
        Bob.Dispose();
        Ann.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Each frame of one device is followed by one of the other's.</summary>
    protected void InStep()
    {
        Ann.AfterFrame = () => Bob.Runtime.Step(Driver.FrameSeconds);
        Bob.AfterFrame = () => Ann.Runtime.Step(Driver.FrameSeconds);
    }
}
