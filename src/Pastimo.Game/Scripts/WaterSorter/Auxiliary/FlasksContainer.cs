using Pastimo.WaterSorter.Flask;

namespace Pastimo.WaterSorter.Auxiliary;

/// <summary>Stands the flasks in centred rows, the first ones on top: at fixed distances, or spread evenly over its rectangle.</summary>
public sealed class FlasksContainer(int maxFlasksInRow, float gapBetweenFlasks, float gapBetweenRows, bool isAutoPositioning = false)
    : Component
{
    private const int CrowdedAbove = 10;
    private const float CrowdedGap = 1.6f;

    private readonly int _maxFlasksInRow = maxFlasksInRow;
    private readonly float _gapBetweenFlasks = gapBetweenFlasks;
    private readonly float _gapBetweenRows = gapBetweenRows;
    private readonly bool _isAutoPositioning = isAutoPositioning;
    private readonly Vector2 _defaultPosition = new(0, 1);
    private readonly List<FlaskController> _flasks = [];
    private Rect _areaRect;

    /// <summary>How much a board of few flasks may be enlarged to fill the rectangle.</summary>
    public float LargestScale { get; init; } = 1;

    /// <summary>The sizes of the rows from the bottom up. The top rows take the flasks that are left over.</summary>
    public static int[] DistributeFlasksEvenlyInRows(int flaskAmount, int rows) =>
        [.. Enumerable.Range(0, rows).Select(row => (flaskAmount + row) / rows)];

    public void AddFlasks(List<FlaskController> flasks)
    {
        flasks.ForEach(AddFlask);
        UpdatePositions();
    }

    public void AddFlask(FlaskController flask)
    {
        flask.Node.SetParent(Node, keepWorldPlacement: true);
        _flasks.Add(flask);
    }

    public void Clear()
    {
        _flasks.ForEach(flask => flask.Node.Destroy());
        _flasks.Clear();
    }

    public void UpdatePositions()
    {
        if (_isAutoPositioning)
        {
            UpdatePositionsAuto();
        }
        else
        {
            UpdatePositionsManual();
        }
    }

    public void UpdatePositionsManual()
    {
        var isCrowded = _flasks.Count > CrowdedAbove;
        UpdatePositionsManual(isCrowded ? _maxFlasksInRow + 1 : _maxFlasksInRow, isCrowded ? CrowdedGap : _gapBetweenFlasks);
    }

    public void UpdatePositionsManual(int maxFlasksInRow, float gapBetweenFlasks) =>
        Arrange(maxFlasksInRow, _defaultPosition, _ => new Vector2(gapBetweenFlasks, _gapBetweenRows));

    public void UpdatePositionsAuto() =>
        Arrange(_maxFlasksInRow, Vector2.Zero, counts => (_areaRect.Size + _flasks[0].Size) / (counts + Vector2.One));

    protected override void OnCreate() => _areaRect = Node.LocalRect;

    // The pitch is asked for with the number of flasks in the row and the number of rows.
    private void Arrange(int maxFlasksInRow, Vector2 center, Func<Vector2, Vector2> pitch)
    {
        var rows = (_flasks.Count + maxFlasksInRow - 1) / maxFlasksInRow;
        var (next, extent) = (0, Vector2.Zero);
        foreach (var (row, count) in DistributeFlasksEvenlyInRows(_flasks.Count, rows).Index().Reverse())
        {
            var counts = new Vector2(count, rows);
            for (var column = 0; column < count; column++)
            {
                var flask = _flasks[next++];
                var offset = pitch(counts) * (new Vector2(column, row) - ((counts - Vector2.One) / 2));
                flask.StandAt(center + offset);
                flask.Node.Scale = Vector2.One;
                extent = Vector2.Max(extent, (2 * Vector2.Abs(offset)) + flask.Size);
            }
        }

        var room = _areaRect.Size / extent;
        Node.Scale = new Vector2(Math.Clamp(Math.Min(room.X, room.Y), 1, LargestScale));
    }
}
