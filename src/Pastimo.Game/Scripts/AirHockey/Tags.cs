namespace Pastimo.AirHockey;

/// <summary>The tags by which the things on the table know each other.</summary>
public static class Tags
{
    public const string Paddle = "Paddle";
    public const string Wall = "Wall";
    public const string TopGoal = "TopGoal";
    public const string BotGoal = "BotGoal";
    public const string Puck = "Puck";
    public const string AiHitTrigger = "AiHitTrigger";
}
