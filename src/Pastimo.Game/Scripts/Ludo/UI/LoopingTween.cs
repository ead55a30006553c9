namespace Pastimo.Ludo.UI;

/// <summary>A movement that repeats to draw the eye, until it is rewound or its node is hidden.</summary>
/// <param name="pose">Takes the share of the period that has passed; 0 is the pose at rest.</param>
public sealed class LoopingTween(float period, Action<float> pose) : Component
{
    private Tween? _tween;

    public bool PlaysWhenShown { get; init; }

    public void Play()
    {
        Rewind();
        _tween = Tween.Run(Node, period, pose).Eased(Ease.Linear).Looped(Tween.Forever);
    }

    public void Rewind()
    {
        _tween?.Kill();
        pose(0);
    }

    protected override void OnEnable()
    {
        if (PlaysWhenShown)
        {
            Play();
        }
    }

    protected override void OnDisable() => Rewind();
}
