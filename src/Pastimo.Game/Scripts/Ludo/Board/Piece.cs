/*
 * Moves a pawn between cells and keeps its node, its figure and the cells' layouts in step. A move
 * detaches the piece from its old layout, brings it to the target and attaches it to the new one:
 * SetCell does so at once, MoveToCellByRoute hop by hop. In between, IsUnderWay is true, and
 * PlayerController waits for that to end before it asks for a piece. Attaching can send other
 * pieces home, and a tap hands the chosen piece to the player.
 */
using Pastimo.Extensions;
using Pastimo.Ludo.Players;
using Pastimo.Ludo.UI.SiblingSorter;
using Pastimo.Systems.Log;
using Pastimo.Systems.Services.Sound;

namespace Pastimo.Ludo.Board;

/// <summary>A pawn: it walks its route, captures where it arrives, and can be chosen by a tap while it is marked.</summary>
public sealed class Piece(
    Node selector,
    Image image,
    Graphic stackBadge,
    Label stackText,
    Button button,
    SiblingSorterElement sortingGroup,
    PieceFigure figure) : Component
{
    /// <summary>
    /// Lower layers are drawn in front, so this puts a moving piece before those at rest, whose
    /// layer is their rounded Y.
    /// </summary>
    private const int MovingLayer = -1000;
    private const int MarkedLead = 60;

    private static readonly ICustomLogger Logger = CustomLogger.GetInstance(LogLayer.Ludo);

    private readonly Node _selector = selector;
    private readonly Image _image = image;
    private readonly Graphic _stackBadge = stackBadge;
    private readonly Label _stackText = stackText;
    private readonly Button _button = button;
    private readonly SiblingSorterElement _sortingGroup = sortingGroup;
    private readonly PieceFigure _figure = figure;
    private readonly Renewable _cts = new();
    private PlayerController _playerController = null!;

    /// <summary>Changes only on arrival: a piece under way still names the cell that it left.</summary>
    public Cell Cell { get; set; } = null!;

    public RouteController Route { get; set; } = null!;
    public bool IsUnderWay { get; private set; }

    public bool IsMarked => _selector.IsActive;
    public int PlayerNumber => _playerController.PlayerNumber;

    public static float CalculateZ(Vector2 position) => (position.Y * 0.01f) - 1;

    public void Setup(PlayerController playerController, RouteController route)
    {
        (_playerController, Route) = (playerController, route);
        SetButtonActive(false);
        _image.Sprite = playerController.ColorScheme.PieceSprite;
        _stackBadge.Color = playerController.ColorScheme.PieceColor;
        _button.Clicked += OnTap;
        SetCell(route.Route[0]);
    }

    public bool IsAbleToMove(int roll) => Cell.IsAbleToMove(roll);

    public bool IsPlayerNumber(int number) => PlayerNumber == number;

    public void SetButtonActive(bool isActive)
    {
        if (!IsDestroyed)
        {
            _selector.IsActive = isActive;
            UpdateHierarchy();
        }
    }

    public void SetStackTextNumber(int number)
    {
        _stackBadge.Node.IsActive = number > 0;
        _stackText.Text = number.ToString();
    }

    public void SetPosition(Vector2 position)
    {
        // The node jumps and the figure takes up the difference: from X 10 to 30 its offset gets
        // -20, so it is still seen at 10 and glides from there.
        _figure.GlideFrom(Node.Position - position);
        MoveNode(position);
    }

    /// <summary>Takes the place and the size of a spot on a cell.</summary>
    public void StandOn(Node spot)
    {
        SetPosition(spot.Position);
        _figure.Size = spot.Scale.X;
        UpdateHierarchy();
    }

    public void SetCell(Cell cell)
    {
        DetachFromCell();
        // Asked only after detaching: a piece put back on its own cell would otherwise count as an
        // occupant and miss the spot for a lone piece.
        SetPosition(cell.Layout.GetTargetPosition(this));
        AttachToCell(cell);
    }

    /// <summary>
    /// Needs at least one cell, because the last is split off as the landing.
    /// </summary>
    public async Task MoveToCellByRoute(Cell[] route)
    {
        Logger.Info($"Piece:: MoveToCellByRoute {route.Length}");
        if (IsDestroyed)
        {
            return;
        }

        var token = _cts.Token;
        DetachFromCell();
        // Cells on the way are only passed over: the piece joins no layout there and captures
        // nothing.
        foreach (var cell in route[..^1])
        {
            await HopTo(cell.Node.Position, token);
        }

        await MoveToCellDirectly(route[^1], token);
        if (Cell.IsFinal)
        {
            _figure.Sparkle(_playerController.ColorScheme.PieceColor);
        }
    }

    public async Task MoveToCellDirectly(Cell cell, CancellationToken token)
    {
        if (token.IsCancellationRequested)
        {
            return;
        }

        // After a walk the piece has already left its layout, and nothing more is removed; a
        // captured piece leaves its slot here.
        DetachFromCell();
        var target = cell.Layout.GetTargetPosition(this);
        Logger.Info($"Piece:: MoveToCellDirectly ({target.X:F2}, {target.Y:F2}, {CalculateZ(target):F2})");
        LudoGameController.Instance.SoundService.PlaySFX(SoundName.LudoChipPlaced);
        await HopTo(target, token);
        AttachToCell(cell);
    }

    /// <summary>Sends a captured piece home. The capturing move does not wait for it.</summary>
    public void MoveToStartCell()
    {
        if (LudoGameController.GameParameters.IsMoveAnimated)
        {
            _figure.Sparkle(_playerController.ColorScheme.PieceColor);
            // Runs up to its first wait before it returns, so the slot is free by the time the
            // capturing piece is added.
            MoveToCellDirectly(Route.Route[0], _cts.Renew()).Forget();
        }
        else
        {
            SetCell(Route.Route[0]);
        }
    }

    public void DetachFromCell()
    {
        // There is no cell yet at the first placement.
        Cell?.Layout.RemovePiece(this);
        IsUnderWay = true;

        // It may have lain hidden inside a stack.
        this.Show();
        _figure.Size = 1;
        _sortingGroup.SetLayerIndex(MovingLayer);
    }

    public void AttachToCell(Cell cell)
    {
        (Cell, IsUnderWay) = (cell, false);
        if (!cell.IsSafe)
        {
            // Captures come before AddPiece, so that it can use the slots they free. An animated
            // landing was aimed while those were still taken, so the piece may get another spot
            // now and glide over to it.
            cell.Layout.RemoveEnemyPiece(this);
        }

        cell.Layout.AddPiece(this);
        UpdateHierarchy();
    }

    /// <summary>A piece lower on the board is drawn in front, and a marked one in front of those that share its cell.</summary>
    public void UpdateHierarchy() => _sortingGroup.SetLayerIndex((int)MathF.Round(Node.Position.Y) - (IsMarked ? MarkedLead : 0));

    protected override void OnDestroy() => _cts.Cancel();

    private void MoveNode(Vector2 position) => (Node.Position, Node.Depth) = (position, CalculateZ(position));

    private Tween HopTo(Vector2 target, CancellationToken token)
    {
        var start = Node.Position;
        return Tween.Run(Node, LudoGameController.GameParameters.StepSeconds, progress =>
        {
            MoveNode(Vector2.Lerp(start, target, progress));
            // Over a distance of 100 the arc peaks halfway, at 4.2 * 10 * 4 * 0.25 = 42.
            _figure.Hop(progress, Vector2.Distance(start, target));
        }).Until(token);
    }

    // The buttons are larger than a cell and overlap, so a tap goes to the marked piece that is nearest to it.
    private void OnTap()
    {
        // Inactive pieces, such as those hidden in a stack, are passed over, and the piece chosen
        // may not be the one whose button fired.
        var tapped = Route.Pieces.Where(piece => piece.IsMarked && piece.Node.IsActive)
            .MinBy(piece => Vector2.Distance(piece._button.Node.Position, App.Input.PointerPosition));
        if (tapped is not null)
        {
            tapped.SetButtonActive(false);
            _playerController.SelectPiece(tapped);
        }
    }
}
