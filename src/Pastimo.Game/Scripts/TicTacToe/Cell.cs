namespace Pastimo.TicTacToe;

/// <summary>One square of the board, with the cross and the nought that it can show.</summary>
/// <param name="face">Plays <see cref="WinClip"/> when the square is part of the winning run.</param>
public sealed class Cell(ClipPlayer xImage, ClipPlayer oImage, ClipPlayer face, Node hoverLight, Node lastMoveLight) : Component
{
    public const string DrawClip = "Draw";
    public const string WinClip = "Win";

    private readonly ClipPlayer _xImage = xImage;
    private readonly ClipPlayer _oImage = oImage;
    private readonly ClipPlayer _face = face;
    private readonly Node _hoverLight = hoverLight;
    private readonly Node _lastMoveLight = lastMoveLight;

    public event Action<Cell>? ClickEvent;

    public CellPosition Position { get; set; }
    public CellType CellType { get; set; }

    public void Init(CellPosition position)
    {
        _xImage.Node.IsActive = _oImage.Node.IsActive = false;
        Position = position;
    }

    public void StartAnimation()
    {
        var mark = CellType == CellType.Noughts ? _oImage : _xImage;
        mark.Play(DrawClip);
        mark.Node.IsActive = true;
    }

    public void Click() => ClickEvent?.Invoke(this);

    public void SetHovered(bool isHovered) => _hoverLight.IsActive = isHovered;

    public void SetLastMove(bool isLastMove) => _lastMoveLight.IsActive = isLastMove;

    public void Celebrate(float delay) => CallLater(WinClip, delay, () => _face.Play(WinClip));
}
