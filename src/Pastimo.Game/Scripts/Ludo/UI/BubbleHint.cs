/*
 * Pops up a hint bubble after a delay. ShowHint starts the wait on a renewed token, which HideHint
 * and destruction cancel, so a roll made within the delay keeps the bubble from appearing.
 */
using Pastimo.Extensions;

namespace Pastimo.Ludo.UI;

/// <summary>Reminds a person who hesitates to roll.</summary>
public sealed class BubbleHint(float delayTime) : Component
{
    private const float PopSeconds = 0.3f;

    private readonly float _delayTime = delayTime;
    private readonly Renewable _cts = new();

    public void ShowHint(Vector2 position)
    {
        Node.Position = position;
        ShowAfterDelay(_cts.Renew()).Forget();
    }

    public void HideHint()
    {
        _cts.Cancel();
        this.Hide();
    }

    protected override void OnDestroy() => _cts.Cancel();

    private async Task ShowAfterDelay(CancellationToken token)
    {
        await Wait.Seconds(_delayTime, token);
        // Shrunk before it is shown, so that it grows from nothing instead of flashing at its
        // former size.
        Node.Scale = Vector2.Zero;
        this.Show();
        await Node.ScaleTo(1, PopSeconds).Eased(Ease.OutBack).Until(token);
    }
}
