using Pastimo.AirHockey.Entities;

namespace Pastimo.AirHockey.MovementControls;

/// <summary>Steers a paddle after the held pointer while that is inside an area. Matches use <see cref="TouchPaddleController"/>.</summary>
public sealed class MousePaddleController(Node bounds, Paddle paddle) : Component, IFixedUpdatable
{
    private readonly Paddle _paddle = paddle;

    public void FixedUpdate()
    {
        var point = App.Stage.Camera!.ScreenToWorld(App.Input.PointerPosition);
        if (App.Input.PointerHeld && bounds.WorldRect.Contains(point))
        {
            _paddle.StepToward(point);
        }
    }
}
