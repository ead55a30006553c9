using Pastimo.Pool;

namespace Pastimo.Scenes.Pool;

/// <summary>Points at the cue ball until it is first taken hold of.</summary>
internal sealed class FirstShotHint(Camera camera, MainBall ball, Fader fader) : Component, IUpdatable
{
    private InputService _inputService = null!;

    [Inject]
    public void Construct(InputService inputService) => _inputService = inputService;

    public void Update()
    {
        Node.Position = camera.WorldToScreen(ball.Bounds.Center with { Y = ball.Bounds.Top });
        if (_inputService.IsStartTrackDirection)
        {
            IsEnabled = false;
            fader.FadeTo(0, 0.15f);
        }
    }
}
