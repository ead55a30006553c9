using Pastimo.WaterSorter.Config;

namespace Pastimo.WaterSorter.Flask;

/// <summary>A flask on the board: its contents, its selection and the moves of a pour. Its first child is what tilts.</summary>
public sealed class FlaskController(
    FlaskUI flaskUI,
    ClipPlayer animation,
    IReadOnlyList<PourStream> pourParticles,
    Collider tapArea,
    FlaskTuning tuning) : Component
{
    public const string SELECTED_FLASK_LAYER_NAME = "SelectedFlask";
    public const string PourLeftClip = "PourInLeft";
    public const string PourRightClip = "PourInRight";
    public const string CompleteClip = "VFX_FlaskFull";

    private const float SameColumn = 0.01f;

    private readonly FlaskUI _flaskUI = flaskUI;
    private readonly ClipPlayer _animation = animation;
    private readonly IReadOnlyList<PourStream> _pourParticles = pourParticles;
    private readonly Collider _tapArea = tapArea;
    private readonly float _moveAnimationDuration = tuning.MoveAnimationDuration;
    private readonly float _moveAnimationDelay = tuning.MoveAnimationDelay;
    private readonly float _pourAnimationDelay = tuning.PourAnimationDelay;
    private readonly float _pourAnimationDuration = tuning.PourAnimationDuration;
    private readonly float _angleMultipler = tuning.AngleMultiplier;
    private readonly float _startAngle = tuning.StartAngle;
    private readonly float _maxAngle = tuning.MaxAngle;
    private Graphic[] _renderers = [];
    private string _defaultSortingLayer = Graphic.DefaultLayer;
    private ColorsConfig _colorsConfig = null!;
    private string _colorPresetName = "";
    private WaterData _waterData = null!;
    private bool _selected;
    private Tween? _tilt;

    /// <summary>The flask gives or takes liquid in a running pour.</summary>
    public bool IsLocked { get; set; }

    public WaterData WaterData => _waterData;
    public Vector2 Size => _flaskUI.Size;

    /// <summary>Where the flask stands in the world when it is neither lifted nor pouring.</summary>
    public Vector2 RestPosition => _flaskUI.RestPosition;

    private Node Body => Node.Children[0];

    public void Init(ColorsConfig colorsConfig, int size, string colorPresetName, int[] colors)
    {
        (_colorsConfig, _colorPresetName, _waterData) = (colorsConfig, colorPresetName, new WaterData(colors));
        _flaskUI.Init(colorsConfig, size, colorPresetName, colors);

        // The streams are not lifted to the front with the flask: they fall behind the glass of the target.
        _renderers = [.. Node.GetAllInTree<Graphic>().Except(_pourParticles)];
        _defaultSortingLayer = _renderers[0].SortingLayer;
    }

    public void StandAt(Vector2 localPosition) => _flaskUI.StandAt(localPosition);

    public void Appear(float delay) => _flaskUI.Appear(delay);

    public bool CanBeTappedAt(Vector2 worldPoint) => _tapArea.IsRunning && _tapArea.Contains(worldPoint);

    public bool IsCompleted() => _waterData.IsCompleted();

    public bool CanPourIn(FlaskController source) => _waterData.CanPourIn(source._waterData);

    public int GetPourAmount(FlaskController source) => _waterData.GetPourAmount(source._waterData);

    public bool WillCompleted(FlaskController other) => _waterData.WillCompleted(other._waterData);

    /// <summary>Only a pour of the whole top run counts as a move.</summary>
    public bool CanMove(List<FlaskController> flasks) =>
        !IsCompleted() && flasks.Exists(other => other != this && other._waterData.CanPourInFullColor(_waterData));

    public bool TrySelect()
    {
        if (IsLocked || _selected || !_waterData.ContainsWater() || IsCompleted())
        {
            return false;
        }

        SetSortingLayer(SELECTED_FLASK_LAYER_NAME);
        _selected = true;
        _flaskUI.Select();
        return true;
    }

    public bool TryUnselect()
    {
        if (!TryUnselectNoAnim())
        {
            return false;
        }

        _flaskUI.Unselect();
        return true;
    }

    public bool TryUnselectNoAnim()
    {
        if (!_selected)
        {
            return false;
        }

        SetSortingLayer(_defaultSortingLayer);
        _selected = false;
        return true;
    }

    public void SetSortingLayer(string layerName) => Array.ForEach(_renderers, renderer => renderer.SortingLayer = layerName);

    public Tween SetUIColors() => _flaskUI.SetColorsState(_waterData.Colors);

    public void SetPourColor()
    {
        foreach (var stream in _pourParticles)
        {
            stream.Color = _colorsConfig.GetColor(_colorPresetName, _waterData.GetTopColor().Color);
        }
    }

    public void PlayPourAnimation(FlaskController target)
    {
        SetPourColor();
        foreach (var stream in _pourParticles)
        {
            stream.Target = target._flaskUI;
        }

        var freeAfterPour = target.GetPourAmount(this) + _waterData.GetFreeSpaceAmount();
        var angle = Math.Clamp(_startAngle + (_angleMultipler * freeAfterPour), 0, _maxAngle);
        Tilt(PoursFromLeft(target) ? -angle : angle);
        _animation.Play(PoursFromLeft(target) ? PourRightClip : PourLeftClip);
    }

    /// <summary>Rights a flask that has begun to tilt, before anything has flowed.</summary>
    public void CancelPourAnimation()
    {
        _animation.Stop();
        _flaskUI.Spill = 0;
        _tilt?.Kill();
        _tilt = Body.RotateTo(0, _moveAnimationDuration).Eased(Ease.InOutSine);
    }

    /// <summary>Until it is moved back the flask takes no taps, which would be meant for the flasks beneath it.</summary>
    public Tween MoveTo(FlaskController target)
    {
        _tapArea.IsEnabled = false;
        return Glide((PoursFromLeft(target) ? target._flaskUI.PourInPointLeft : target._flaskUI.PourInPointRight).Position);
    }

    public Tween MoveTo(FlaskController target, Action onEndAction) => MoveTo(target).Then(onEndAction);

    public Tween MoveTo(Vector2 position) => Glide(position).Then(() =>
    {
        _tapArea.IsEnabled = true;
        _flaskUI.Ripple(0.4f);
    });

    /// <summary>Moves the liquid at once, and returns the tween in which both levels follow.</summary>
    public Tween PourIn(FlaskController source)
    {
        _waterData.PourIn(source._waterData);
        return Tween.Sequence(Node).Pause(FlaskTuning.FillDelay).Call(() => _flaskUI.Ripple(1))
            .Append(SetUIColors()).Join(source.SetUIColors())
            .Pause(_moveAnimationDelay);
    }

    public void PlayCompleteAnimation() => _animation.Play(CompleteClip);

    // Within one column the flask takes the side toward the middle of the board; on the other it would hang off the screen.
    private bool PoursFromLeft(FlaskController target)
    {
        var (from, to) = (RestPosition.X, target.RestPosition.X);
        return Math.Abs(to - from) < SameColumn ? from > SameColumn : to > from;
    }

    private Tween Glide(Vector2 position) => _flaskUI.MoveTo(position, _moveAnimationDuration).Eased(Ease.InOutSine);

    // Two curves on one another: a soft start and end, and a long dwell at the full tilt for the liquid to flow in.
    private void Tilt(float angle)
    {
        _tilt?.Kill();
        _tilt = Tween.Run(Node, _pourAnimationDuration, progress => Body.Rotation = angle * Ease.InOutSine.Evaluate(progress))
            .Eased(Ease.OutQuad).After(_pourAnimationDelay).Looped(2, yoyo: true);
    }
}
