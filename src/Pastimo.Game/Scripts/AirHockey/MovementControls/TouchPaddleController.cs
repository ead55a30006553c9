using Pastimo.AirHockey.Entities;
using Pastimo.Extensions;

namespace Pastimo.AirHockey.MovementControls;

/// <summary>Steers a paddle after the one finger that holds it.</summary>
/// <param name="moveBounds">Where the paddle may be steered.</param>
/// <param name="touchBounds">Where a finger must come down to take the paddle.</param>
public sealed class TouchPaddleController(Node moveBounds, Node touchBounds, PlayerController controller, Paddle paddle)
    : Component, IUpdatable
{
    private readonly PlayerController _controller = controller;
    private readonly Paddle _paddle = paddle;
    private Rect _moveArea;
    private Rect _touchArea;

    /// <summary>Outlasts being disabled, so that a finger which stays down through a goal keeps its paddle.</summary>
    public long? LockedFingerID { get; set; }

    public bool IsTouchInBounds(Vector2 touchPos) => _touchArea.Contains(touchPos);

    public void MoveToPosition(Vector2 position) => _paddle.StepToward(position.Clamp(_moveArea));

    public void UnClick() => LockedFingerID = null;

    public void Update()
    {
        if (!_paddle.IsPaused && IsTouchInBounds(App.Stage.Camera!.ScreenToWorld(App.Input.PointerPosition)))
        {
            App.Input.ShowHand();
        }
    }

    protected override void OnStart() => (_moveArea, _touchArea) = (moveBounds.WorldRect, touchBounds.WorldRect);

    protected override void OnEnable() => _controller.Players.Add(this);

    protected override void OnDisable() => _controller.Players.Remove(this);
}
