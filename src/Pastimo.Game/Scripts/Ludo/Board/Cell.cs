using Pastimo.Ludo.Round;

namespace Pastimo.Ludo.Board;

/// <summary>One place on a route, with the rules for leaving it.</summary>
/// <param name="diceToMove">The only rolls that move a piece off the cell; none for any roll.</param>
/// <param name="colorSchemeValue">The seat whose colour tints <paramref name="coloredImages"/>.</param>
public sealed class Cell(
    CellLayout layout,
    bool isSafe = false,
    IReadOnlyList<int>? diceToMove = null,
    int colorSchemeValue = Cell.NoColor,
    IReadOnlyList<Image>? coloredImages = null) : Component
{
    public const int NoColor = -1;

    private readonly bool _isSafe = isSafe;
    private readonly int _colorSchemeValue = colorSchemeValue;
    private readonly IReadOnlyList<Image> _coloredImages = coloredImages ?? [];
    private IReadOnlyList<int> _diceToMove = diceToMove ?? [];
    private int _maxMoveValue;

    public CellLayout Layout { get; set; } = layout;
    public bool IsFinal { get; set; }

    public IReadOnlyList<int> DiceToMove => _diceToMove;

    public int MaxMove => _maxMoveValue > 0 ? _maxMoveValue : int.MaxValue;

    /// <summary>Two or more pieces protect each other, whoever owns them.</summary>
    public bool IsSafe => _isSafe || Layout.GetPieceCount() > 1;

    public bool IsAbleToMove(int diceValue) => !IsFinal && (_diceToMove.Count == 0 || _diceToMove.Contains(diceValue));

    /// <param name="index">The cell's place on the route, counted from 1.</param>
    public void Setup(RouteController route, int index, ColorSettings colorSettings)
    {
        SetDiceToMoveIfFinalCell(route, index);
        SetMaxMoveForFirstCell(index);
    }

    /// <summary>The last cells of a route allow only the rolls that do not overshoot its end.</summary>
    public void SetDiceToMoveIfFinalCell(RouteController route, int index)
    {
        var stepsLeft = route.Route.Count - index;
        if (_diceToMove.Count == 0 && stepsLeft < LudoGameController.GameParameters.MaxDiceValue)
        {
            _diceToMove = [.. Enumerable.Range(1, stepsLeft)];
            IsFinal = stepsLeft == 0;
        }
    }

    public void SetMaxMoveForFirstCell(int index)
    {
        if (index == 1)
        {
            _maxMoveValue = 1;
        }
    }

    public void SetColor(ColorSettings colorSettings)
    {
        foreach (var image in _colorSchemeValue == NoColor ? [] : _coloredImages)
        {
            image.Color = colorSettings.ColorSchemes[_colorSchemeValue].CellColor;
        }
    }
}
