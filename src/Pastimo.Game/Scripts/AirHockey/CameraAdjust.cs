namespace Pastimo.AirHockey;

/// <summary>Sizes the camera on its node so that a whole rectangle is visible on any screen.</summary>
public sealed class CameraAdjust(Node adjustRect) : Component
{
    protected override void OnStart()
    {
        var (area, aspect) = (adjustRect.WorldRect, App.Screen.Size.X / App.Screen.Size.Y);
        Node.Get<Camera>()!.Size = Math.Max(area.Height, area.Width / aspect) / 2;
    }
}
