namespace Pastimo.AirHockey.MovementControls;

/// <summary>Hands each finger to the paddle that it holds, and lets a free paddle take a finger that has just come down.</summary>
public sealed class PlayerController : Component, IFixedUpdatable, IResting
{
    // A finger that comes down while no paddle listens, as after a goal, still counts as new when they listen again.
    private readonly HashSet<long> _newFingers = [];

    /// <summary>The enabled controllers, in the order in which they were enabled.</summary>
    public List<TouchPaddleController> Players { get; } = [];

    /// <summary>With no paddle to steer, it only notes the fingers that come down, which come with frames of their own.</summary>
    public bool IsResting => Players.Count == 0;

    public void FixedUpdate()
    {
        var touches = App.Input.StepTouches;
        for (var index = 0; index < touches.Count; index++)
        {
            Route(touches[index]);
        }

        foreach (var player in Players)
        {
            if (player.LockedFingerID is { } finger && !App.Input.IsFingerDown(finger))
            {
                player.UnClick();
            }
        }
    }

    private void Route(Touch touch)
    {
        var isNew = _newFingers.Remove(touch.FingerId) || touch.Phase == TouchPhase.Began;
        if (isNew && Players.Count == 0 && !touch.IsLifted)
        {
            _newFingers.Add(touch.FingerId);
        }

        var point = App.Stage.Camera!.ScreenToWorld(touch.Position);
        foreach (var player in Players)
        {
            // Ids are used again, so a new finger may bear the id of one that was lifted unseen.
            if (isNew && (player.LockedFingerID is null || player.LockedFingerID == touch.FingerId))
            {
                player.LockedFingerID = !touch.BeganOnInterface && player.IsTouchInBounds(point) ? touch.FingerId : null;
            }
            else if (player.LockedFingerID == touch.FingerId)
            {
                player.MoveToPosition(point);
            }
        }
    }
}
