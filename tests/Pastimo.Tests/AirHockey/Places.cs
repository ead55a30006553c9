namespace Pastimo.Tests.AirHockey;

internal static class Places
{
    /// <summary>Where the computer waits: right in front of its goal, as deep as its paddle goes.</summary>
    public static readonly Vector2 ComputerHome = new(0, 6.5f);

    public static void AssertAt(float x, float y, Body body, float tolerance = 0.02f) => Assert.True(
        Vector2.Distance(new Vector2(x, y), body.Position) <= tolerance, $"{body.Node.Name} is at {body.Position}, not <{x}, {y}>.");
}
