namespace Pastimo.Engine.Loop;

/// <summary>A cancellation that can be used again and again: one token for each round, match or activation.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "A source without a timer holds no resource.")]
public sealed class Renewable
{
    private CancellationTokenSource? _source;

    /// <summary>Fires at the next <see cref="Cancel"/> or <see cref="Renew"/>.</summary>
    public CancellationToken Token => (_source ??= new CancellationTokenSource()).Token;

    public void Cancel()
    {
        var source = _source;
        _source = null;
        source?.Cancel();
    }

    /// <summary>Ends the work that holds the current token and returns the next one.</summary>
    public CancellationToken Renew()
    {
        Cancel();
        return Token;
    }
}
