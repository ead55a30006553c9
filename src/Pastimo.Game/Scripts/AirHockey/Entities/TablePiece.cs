namespace Pastimo.AirHockey.Entities;

/// <summary>What the paddles and the puck share: a round body that can be paused and put back to its start.</summary>
public abstract class TablePiece(Body rigidBody) : Component
{
    private Vector2 _velocityBeforePause;

    public Body RigidBody { get; } = rigidBody;

    public bool IsPaused { get; private set; }

    /// <summary>Kept out of the simulation whether paused or not.</summary>
    protected bool IsWithheld
    {
        get;
        set
        {
            field = value;
            UpdateSimulation();
        }
    }

    public void Pause()
    {
        if (!IsPaused)
        {
            (IsPaused, _velocityBeforePause) = (true, RigidBody.Velocity);
            UpdateSimulation();
        }
    }

    public void Unpause()
    {
        if (IsPaused)
        {
            (IsPaused, RigidBody.Velocity) = (false, _velocityBeforePause);
            UpdateSimulation();
        }
    }

    protected void InitBody(float mass, float linearDrag, float diameter) =>
        (RigidBody.Mass, RigidBody.Damping, Node.Scale) = (mass, linearDrag, new Vector2(diameter));

    protected void RestAt(Vector2 position)
    {
        RigidBody.Velocity = _velocityBeforePause = Vector2.Zero;
        RigidBody.Position = position;
    }

    private void UpdateSimulation() => RigidBody.IsSimulated = !IsPaused && !IsWithheld;
}
