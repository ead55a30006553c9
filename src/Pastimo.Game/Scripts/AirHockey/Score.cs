/*
 * Keeps two goal counters that one flag picks between, true for the top player and false for the
 * bottom, and adds them up on request.
 */
namespace Pastimo.AirHockey;

/// <summary>The goals of the top and the bottom player.</summary>
public sealed class Score
{
    public int TopPlayerScore { get; set; }
    public int BotPlayerScore { get; set; }

    public int GoalsSum => TopPlayerScore + BotPlayerScore;

    public void IncScore(bool isTop) => _ = isTop ? TopPlayerScore++ : BotPlayerScore++;

    public int GetScore(bool isTop) => isTop ? TopPlayerScore : BotPlayerScore;

    public void ResetScore() => TopPlayerScore = BotPlayerScore = 0;
}
