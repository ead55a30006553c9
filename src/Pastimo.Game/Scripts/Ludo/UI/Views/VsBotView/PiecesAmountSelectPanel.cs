namespace Pastimo.Ludo.UI.Views.VsBotView;

/// <summary>Two toggles, of which one is always on, for how many colours the person plays.</summary>
public sealed class PiecesAmountSelectPanel(Toggle piece1Toggle, Toggle piece2Toggle)
{
    private readonly Toggle _piece1Toggle = piece1Toggle;
    private readonly Toggle _piece2Toggle = piece2Toggle;
    private Action? _onAmountChange;

    public int Amount { get; set; } = 1;

    /// <param name="onAmountChange">Hears of every tap, also on the amount that is chosen already.</param>
    public void Initialize(Action onAmountChange)
    {
        SetAmount(1);
        _onAmountChange = onAmountChange;
    }

    public void OnShow() => SubscribeToggles();

    public void OnHide() => UnsubscribeToggles();

    public void SubscribeToggles()
    {
        _piece1Toggle.ValueChanged += Piece1ValueChanged;
        _piece2Toggle.ValueChanged += Piece2ValueChanged;
    }

    public void UnsubscribeToggles()
    {
        _piece1Toggle.ValueChanged -= Piece1ValueChanged;
        _piece2Toggle.ValueChanged -= Piece2ValueChanged;
    }

    public void Piece1ValueChanged(bool isOn) => Choose(1);

    public void Piece2ValueChanged(bool isOn) => Choose(2);

    private void Choose(int amount)
    {
        UnsubscribeToggles();
        SetAmount(amount);
        _onAmountChange?.Invoke();
        SubscribeToggles();
    }

    private void SetAmount(int amount) => (Amount, _piece1Toggle.IsOn, _piece2Toggle.IsOn) = (amount, amount == 1, amount == 2);
}
