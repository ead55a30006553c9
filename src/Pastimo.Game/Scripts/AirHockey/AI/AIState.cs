namespace Pastimo.AirHockey.AI;

/// <summary>What the computer's paddle is about.</summary>
public enum AIState
{
    /// <summary>Keeps away from a wedged puck, so that it can come free.</summary>
    Waiting = 0,
    MovesToOwnGoal = 1,
    MovesToBall = 2,

    /// <summary>Shadows the puck along the goal line.</summary>
    TrackingBall = 3,
}
