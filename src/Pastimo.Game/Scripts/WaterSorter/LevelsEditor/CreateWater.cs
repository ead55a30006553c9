namespace Pastimo.WaterSorter.LevelsEditor;

/// <summary>The button in an empty cell of a flask that is being edited.</summary>
public sealed class CreateWater(Button button) : Component
{
    /// <summary>Where the lowest cell lies in its flask.</summary>
    public const int BottomX = 90;

    public const int BottomY = -332;

    private readonly Button _button = button;
    private Action<CreateWater>? _onClickEvent;

    public int WaterIndex { get; private set; }

    public void Init(int waterIndex, Action<CreateWater> onClick)
    {
        (WaterIndex, _onClickEvent) = (waterIndex, onClick);
        _button.Clicked += OnClick;
        Node.LocalPosition = new Vector2(BottomX, BottomY + (Node.LocalRect.Height * waterIndex));
    }

    public void SetButton(bool enable) => _button.IsInteractable = enable;

    public void OnClick() => _onClickEvent?.Invoke(this);
}
