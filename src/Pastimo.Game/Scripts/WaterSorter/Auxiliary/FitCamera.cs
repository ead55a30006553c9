namespace Pastimo.WaterSorter.Auxiliary;

/// <summary>Widens the camera's view on a screen that is taller than the one designed for, so that the board keeps its width.</summary>
/// <param name="defaultAspectRatio">Height divided by width.</param>
public sealed class FitCamera(Camera camera, float defaultAspectRatio) : Component
{
    private readonly Camera _camera = camera;
    private readonly float _defaultOrthographicSize = camera.Size;
    private readonly float _defaultAspectRatio = defaultAspectRatio;

    protected override void OnStart() =>
        _camera.Size = _defaultOrthographicSize * Math.Max(1, App.Screen.Size.Y / App.Screen.Size.X / _defaultAspectRatio);
}
