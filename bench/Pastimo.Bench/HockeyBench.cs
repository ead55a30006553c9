using Pastimo.AirHockey;
using Pastimo.AirHockey.AI;
using Pastimo.Testing.AirHockey;

namespace Pastimo.Bench;

/// <summary>Half an hour at each difficulty against a practised player who also rams the puck, and against a beginner.</summary>
internal static class HockeyBench
{
    private const int Minutes = 30;
    private const int FramesPerMinute = 3600;
    private const int StallFrames = 15 * 60;

    public static void Run()
    {
        var (escapes, stalls, longestStay) = (0, 0, 0);
        var players = new[] { ("", ScriptedPlayer.Practised, 0.25), ("beginner.", ScriptedPlayer.Beginner, 0) };
        foreach (var (opponent, skill, ramShare) in players)
        {
            foreach (var difficulty in Enum.GetValues<AiDifficulty>())
            {
                var (tally, level) = (Play(difficulty, skill, ramShare), difficulty.ToString().ToLowerInvariant());
                Figures.Print($"hockey.{opponent}conceded_per_min.{level}", (double)tally.Conceded / Minutes);
                Figures.Print($"hockey.{opponent}scored_per_min.{level}", (double)tally.Scored / Minutes);
                Figures.Print($"hockey.{opponent}player_wins_percent.{level}", 100.0 * tally.PlayerWins / Math.Max(1, tally.Matches));
                (escapes, stalls, longestStay) = (escapes + tally.Escapes, stalls + tally.Stalls, Math.Max(longestStay, tally.LongestStay));
            }
        }

        Figures.Print("hockey.escapes", escapes);
        Figures.Print("hockey.stalls", stalls);
        Figures.Print("hockey.longest_stay_s", longestStay / 60.0);
        MeasureAllocation();
    }

    private static Tally Play(AiDifficulty difficulty, ScriptedPlayer.Skill skill, double ramShare)
    {
        using var match = new HockeyMatch(difficulty);
        var (player, tally) = (new ScriptedPlayer(match, skill) { RamShare = ramShare }, new Tally(match));
        for (var frame = 0; frame < Minutes * FramesPerMinute; frame++)
        {
            player.Play();
            tally.Observe();
        }

        return tally;
    }

    private static void MeasureAllocation()
    {
        using var match = new HockeyMatch(AiDifficulty.Hard);
        using var bitmap = match.Render(108, 192);
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        var player = new ScriptedPlayer(match, ScriptedPlayer.Practised);
        var bytes = new List<double>();
        for (var frame = 0; frame < FramesPerMinute; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            player.Play();
            match.Runtime.Draw(canvas, bitmap.Width, bitmap.Height);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Figures.Print("hockey.frame_bytes.p50", bytes.Percentile(50));
    }

    /// <summary>What has happened over many matches, as the computer sees it.</summary>
    private sealed class Tally(HockeyMatch match)
    {
        private (int Bottom, int Top) _score;
        private int _stay;

        public int Conceded { get; private set; }
        public int Scored { get; private set; }
        public int Matches { get; private set; }
        public int PlayerWins { get; private set; }
        public int Escapes { get; private set; }
        public int Stalls { get; private set; }
        public int LongestStay { get; private set; }

        public void Observe()
        {
            Conceded += Math.Max(0, match.Score.Bottom - _score.Bottom);
            Scored += Math.Max(0, match.Score.Top - _score.Top);
            _score = match.Score;
            if (match.Controller.IsGameFinished() is (true, var isWin))
            {
                Matches++;
                PlayerWins += isWin ? 1 : 0;
            }

            _stay = match.Puck.GetFieldSide() == FieldSide.Top ? _stay + 1 : 0;
            LongestStay = Math.Max(LongestStay, _stay);
            var (hasEscaped, hasStalled) = (!match.IsPuckInRink, _stay > StallFrames);
            if (hasEscaped || hasStalled)
            {
                (Escapes, Stalls) = (Escapes + (hasEscaped ? 1 : 0), Stalls + (hasStalled ? 1 : 0));
                match.Controller.ResetPuck();
            }
        }
    }
}
