namespace Pastimo.TicTacToe.UI;

/// <summary>Turns its node clockwise, by a fixed step each frame, for as long as it is shown.</summary>
public sealed class Spinner : Component, IUpdatable
{
    private const float DegreesPerFrame = -2;

    public void Update() => Node.Rotation = (Node.Rotation + DegreesPerFrame) % 360;
}
