using Pastimo.WaterSorter.Config;

namespace Pastimo.WaterSorter.Flask;

/// <summary>The look of a flask: the colours and the level of its liquid, and its lift when it is chosen.</summary>
public class FlaskUI(
    ShaderGraphic liquidRenderer,
    Image flaskRenderer,
    Fader fader,
    Node pourInPointLeft,
    Node pourInPointRight,
    FlaskTuning tuning) : Component
{
    public const string COLOR_NAME_BASE = "_color";

    private const string LayerCount = "_LayerCount";
    private const string FluidLevel = "_FluidLevel";
    private const float LiftSeconds = 0.1f;
    private const float RippleSeconds = 1;

    // The share of the tube's height that a full flask's liquid takes.
    private const float Capacity = 0.89f;

    private static readonly Dictionary<string, string> _materialColorsProperties =
        Enumerable.Range(1, LevelConfig.LargestFlaskSize).ToDictionary(slot => COLOR_NAME_BASE + slot, slot => "_Color" + slot);

    private readonly ShaderGraphic _liquidRenderer = liquidRenderer;
    private readonly Material _liquidMaterial = liquidRenderer.Material;
    private readonly Image _flaskRenderer = flaskRenderer;
    private readonly Fader _fader = fader;
    private readonly float _pourInTime = tuning.PourInTime;
    private readonly float _selectionHeight = tuning.SelectionHeight;
    private ColorsConfig _colorsConfig = null!;
    private string _presetName = "";
    private Vector2 _localRestPosition;
    private Tween? _move;
    private Tween? _ripple;

    /// <summary>Where a source stands that pours into this flask from the left.</summary>
    public Node PourInPointLeft { get; } = pourInPointLeft;

    public Node PourInPointRight { get; } = pourInPointRight;

    public Vector2 Size { get; set; }

    public Vector2 RestPosition => Node.Parent!.ToWorld(_localRestPosition);

    /// <summary>The filled share that is shown, in percent.</summary>
    public int Level
    {
        get => _liquidMaterial.GetInt(FluidLevel);
        private set => _liquidMaterial.SetInt(FluidLevel, value);
    }

    /// <summary>The middle of the liquid's surface in the world, while the flask is upright.</summary>
    public Vector2 Surface => _liquidRenderer.Node.ToWorld(new Vector2(0, _liquidRenderer.Node.Size.Y * ((Capacity * Level / 100) - 0.5f)));

    /// <summary>From 0 to 1, how far the liquid of a tilted flask is drawn out to the lip.</summary>
    public float Spill { set => _liquidMaterial.SetFloat("_Spill", value); }

    /// <summary>From 0 to 1, the way of a gleam from below the liquid to above it.</summary>
    public float Gleam { set => _liquidMaterial.SetFloat("_Gleam", value); }

    public virtual void Init(ColorsConfig colorsConfig, int size, string presetName, int[] initColors)
    {
        (_colorsConfig, _presetName, Size) = (colorsConfig, presetName, _flaskRenderer.Node.Size);
        _liquidMaterial.SetInt(LayerCount, size);
        _liquidMaterial.SetFloat("_Capacity", Capacity);
        (Spill, Gleam) = (0, 0);
        SetWave(0, 0);
        foreach (var slot in _materialColorsProperties.Values)
        {
            _liquidMaterial.SetColor(slot, Color.Clear);
        }

        SetColorsStateNoAnim(initColors);
    }

    public void SetColorsStateNoAnim(int[] colors) => Level = Paint(colors);

    public Tween SetColorsState(int[] colors) =>
        Tween.To(Node, () => Level, level => Level = (int)MathF.Round(level), Paint(colors), _pourInTime).Eased(Ease.InOutSine);

    public void StandAt(Vector2 localPosition) => Node.LocalPosition = _localRestPosition = localPosition;

    // Both moves aim at fixed places, so that one which interrupts the other cannot make the flask drift.
    public void Select()
    {
        MoveTo(RestPosition + new Vector2(0, _selectionHeight), LiftSeconds);
        Ripple(0.5f);
    }

    public void Unselect()
    {
        MoveTo(RestPosition, LiftSeconds);
        Ripple(0.4f);
    }

    /// <summary>Ends the move that is under way.</summary>
    public Tween MoveTo(Vector2 position, float duration)
    {
        _move?.Kill();
        return _move = Node.MoveTo(position, duration);
    }

    // Only a fade: a flask that neither moves nor ripples keeps its pixels, and shading a whole board anew each frame is dear.
    public void Appear(float delay)
    {
        _fader.Alpha = 0;
        _fader.FadeTo(1, 0.3f).After(delay);
    }

    /// <summary>Stirs up waves, which die down by themselves.</summary>
    public void Ripple(float strength)
    {
        _ripple?.Kill();
        _ripple = Tween.Run(Node, RippleSeconds, t => SetWave(strength * Math.Min(1, t * 12) * (1 - t), t * RippleSeconds))
            .Eased(Ease.Linear);
    }

    private void SetWave(float strength, float seconds) => _liquidMaterial.SetVector("_Wave", new Vector2(strength, seconds));

    // Returns the level that goes with the colours. The slots of emptied segments keep their colour while the level sinks past them.
    private int Paint(int[] colors)
    {
        var filled = colors.Count(color => color != WaterData.Empty);
        for (var index = 0; index < filled; index++)
        {
            var slot = _materialColorsProperties[COLOR_NAME_BASE + (index + 1)];
            _liquidMaterial.SetColor(slot, _colorsConfig.GetColor(_presetName, colors[index]));
        }

        return filled * 100 / colors.Length;
    }
}
