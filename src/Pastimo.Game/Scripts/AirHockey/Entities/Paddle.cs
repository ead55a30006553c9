using Pastimo.Extensions;

namespace Pastimo.AirHockey.Entities;

/// <summary>A paddle, which is put back whenever it leaves its area.</summary>
/// <param name="bounds">The area that the paddle's centre must stay in.</param>
public sealed class Paddle(Node bounds, Body rigidBody) : TablePiece(rigidBody), IUpdatable
{
    private const float SquaredTolerance = 9.99999944e-11f;

    private readonly Node _bounds = bounds;
    private Vector2 _startPos;

    /// <summary>The top speed at which a finger can move the paddle.</summary>
    public float MoveSpeed { get; set; }

    public void Init(float mass, float diameter, float linearDrag, float moveSpeed, Vector2 startPos)
    {
        InitBody(mass, linearDrag, diameter);
        (MoveSpeed, _startPos) = (moveSpeed, startPos);
    }

    public void ResetPaddle() => RestAt(_startPos);

    /// <summary>Goes one physics step toward a point. A paddle that is held does not coast.</summary>
    public void StepToward(Vector2 target) => Steer(AirHockeyController.GetNextPosition(RigidBody.Position, target, MoveSpeed));

    public void Update()
    {
        var inside = RigidBody.Position.Clamp(_bounds.WorldRect);
        if (Vector2.DistanceSquared(inside, RigidBody.Position) >= SquaredTolerance)
        {
            Steer(inside);
        }
    }

    private void Steer(Vector2 point)
    {
        RigidBody.Velocity = Vector2.Zero;
        RigidBody.MoveTo(point);
    }
}
