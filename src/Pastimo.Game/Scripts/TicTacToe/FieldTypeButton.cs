namespace Pastimo.TicTacToe;

/// <summary>A button that stands for a board size.</summary>
public sealed class FieldTypeButton(FieldType fieldType) : Button
{
    public event Action<FieldType, Node>? ClickEvent;

    public FieldType FieldType { get; } = fieldType;

    protected override void OnClick()
    {
        base.OnClick();
        ClickEvent?.Invoke(FieldType, Node);
    }
}
