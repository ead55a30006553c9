namespace Pastimo.Pool;

/// <summary>Keeps a part of the world the same size on the screen while the camera zooms.</summary>
public sealed class ScaleSpriteWithCameraSize(Camera mainCamera, float defaultSize, float defaultScale) : Component, IUpdatable
{
    private readonly Camera _mainCamera = mainCamera;
    private readonly float _defaultSize = defaultSize;
    private readonly float _defaultScale = defaultScale;

    public void Update() => Node.Scale = new Vector2(_defaultScale * _mainCamera.Size / _defaultSize);
}
