namespace Pastimo.Engine.Graphics;

/// <summary>An orthographic view of the world, centred on its node.</summary>
public sealed class Camera(float size) : Component
{
    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set => SetVisual(ref field, value); } = size;

    /// <summary>Off, the camera only serves to map points.</summary>
    public bool Draws { get; init; } = true;

    /// <summary>The names of the sorting layers, from back to front.</summary>
    public string[] SortingLayers { get; init; } = [Graphic.DefaultLayer];

    internal Matrix3x2 WorldToScreenMatrix => Matrix3x2.CreateTranslation(-Node.Position)
        * Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(App.Screen.Size / 2);

    private float PixelsPerUnit => App.Screen.Height / (2 * Size);

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, WorldToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 point) => Node.Position + ((point - (App.Screen.Size / 2)) / PixelsPerUnit);

    protected override void OnEnable()
    {
        if (Draws)
        {
            App.Stage.Camera = this;
        }
    }

    protected override void OnDisable()
    {
        if (App.Stage.Camera == this)
        {
            App.Stage.Camera = null;
        }
    }
}
