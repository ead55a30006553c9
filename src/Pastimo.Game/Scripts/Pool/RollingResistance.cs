namespace Pastimo.Pool;

/// <summary>The cloth's steady drag. With damping alone a ball would creep on for seconds instead of coming to a stop.</summary>
public sealed class RollingResistance(Body body, float deceleration) : Component, IFixedUpdatable
{
    public void FixedUpdate()
    {
        if (!body.IsSimulated)
        {
            return;
        }

        var speed = body.Velocity.Length();
        var loss = deceleration * Clock.FixedDeltaTime;
        body.Velocity *= speed > loss ? (speed - loss) / speed : 0;
    }
}
