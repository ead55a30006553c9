/*
 * Simulates air hockey matches between the computer and scripted players, without a window, and
 * reports how the computer fares at each difficulty. Run pairs each chosen opponent with each
 * chosen difficulty and plays the pairs in parallel. Each pair has its own match, player and
 * Tally; the tally compares the match with what it saw a frame earlier, so it must observe after
 * every played frame. One more match is then drawn as well as played, to find what a frame
 * allocates.
 */
using Pastimo.AirHockey;
using Pastimo.AirHockey.AI;
using Pastimo.Testing.AirHockey;

namespace Pastimo.Bench;

/// <summary>
/// Many matches at each difficulty against players of four habits: the practised one, who also rams the puck; the beginner;
/// one who only pushes the puck forward; and one who attacks and leaves his goal open. The last two also come with the quick hand
/// of a mouse player in the window.
/// </summary>
/// <remarks>
/// Options, for a quicker look while tuning: <c>--matches N</c> (200 by default), <c>--levels easy,hard</c> and
/// <c>--styles practised,quick_pusher</c>; by default every level and every style.
/// </remarks>
internal static class HockeyBench
{
    private const int DefaultMatches = 200;
    private const int FramesPerMinute = 3600;
    private const int MaxMinutesPerMatch = 20;
    /// <summary>
    /// 900 frames, which is 15 seconds at 3600 frames a minute.
    /// </summary>
    private const int StallFrames = 15 * 60;

    // Centre to centre, a little more than when the paddle touches the puck.
    private const float PlayerReach = 1.2f;

    private static readonly Opponent[] Opponents =
    [
        new("practised", ScriptedPlayer.Practised, 0.25, ScriptedPlayer.Style.Careful, OldPrefix: ""),
        new("beginner", ScriptedPlayer.Beginner, 0, ScriptedPlayer.Style.Careful, OldPrefix: "beginner."),
        new("pusher", ScriptedPlayer.Practised, 0, ScriptedPlayer.Style.Pusher),
        new("attacker", ScriptedPlayer.Practised, 0, ScriptedPlayer.Style.Attacker),
        new("quick_pusher", ScriptedPlayer.Quick, 0, ScriptedPlayer.Style.Pusher),
        new("quick_attacker", ScriptedPlayer.Quick, 0, ScriptedPlayer.Style.Attacker),
    ];

    /// <summary>
    /// False means that the options were refused and nothing was played.
    /// </summary>
    public static bool Run(string[] options)
    {
        if (Choice.Parse(options) is not { } choice)
        {
            Console.Error.WriteLine(
                $"Options: --matches N, --levels {string.Join(',', Levels.Keys)}, --styles {string.Join(',', Opponents.Select(opponent => opponent.Name))}.");
            return false;
        }

        // Grouped by opponent, with the difficulties inside each group; the figures are printed in
        // this order.
        var games = choice.Players.SelectMany(_ => choice.Difficulties, (opponent, difficulty) => (opponent, difficulty)).ToArray();
        var tallies = new Tally[games.Length];
        // Each game writes only its own slot, so no lock is needed, and the tallies line up with
        // the games whatever order they finish in.
        Parallel.For(0, games.Length, game => tallies[game] = Play(games[game].difficulty, games[game].opponent, choice.Matches));

        foreach (var ((opponent, difficulty), tally) in games.Zip(tallies))
        {
            var level = difficulty.ToString().ToLowerInvariant();
            // Goals per simulated minute, from the computer's side: 6 goals in 7200 frames are 3 a
            // minute.
            var (conceded, scored) = (tally.Conceded / tally.Minutes, tally.Scored / tally.Minutes);
            // The lower bound of one gives 0 percent, not a division by zero, when no match was
            // finished.
            var wins = 100.0 * tally.PlayerWins / Math.Max(1, tally.Matches);
            // Only opponents with a prefix have their figures printed under a second set of keys.
            if (opponent.OldPrefix is { } prefix)
            {
                Figures.Print($"hockey.{prefix}conceded_per_min.{level}", conceded);
                Figures.Print($"hockey.{prefix}scored_per_min.{level}", scored);
                Figures.Print($"hockey.{prefix}player_wins_percent.{level}", wins);
            }

            Figures.Print($"hockey.conceded_per_min.{opponent.Name}.{level}", conceded);
            Figures.Print($"hockey.scored_per_min.{opponent.Name}.{level}", scored);
            Figures.Print($"hockey.player_wins_percent.{opponent.Name}.{level}", wins);
            Figures.Print($"hockey.matches.{opponent.Name}.{level}", tally.Matches);
        }

        Figures.Print("hockey.escapes", tallies.Sum(tally => tally.Escapes));
        Figures.Print("hockey.stalls", tallies.Sum(tally => tally.Stalls));
        // Counted in frames, printed in seconds: 900 becomes 15.
        Figures.Print("hockey.longest_stay_s", tallies.Max(tally => tally.LongestStay) / 60.0);
        MeasureAllocation();
        return true;
    }

    /// <summary>
    /// The names that --levels accepts: the enum's names in lower case, matched exactly. The
    /// dictionary is built anew at each use.
    /// </summary>
    private static Dictionary<string, AiDifficulty> Levels =>
        Enum.GetValues<AiDifficulty>().ToDictionary(difficulty => difficulty.ToString().ToLowerInvariant());

    private static Tally Play(AiDifficulty difficulty, Opponent opponent, int matches)
    {
        using var match = new HockeyMatch(difficulty);
        var player = new ScriptedPlayer(match, opponent.Skill) { RamShare = opponent.RamShare, Habit = opponent.Habit };
        var tally = new Tally(match);
        // The limit is shared by all the matches, 14,400,000 frames for 200 of them, so one long
        // match can use time that short ones left. It ends the loop if the matches do not finish.
        // The cast comes before the multiplication, so a large --matches does not overflow an int.
        for (var frame = 0L; tally.Matches < matches && frame < (long)MaxMinutesPerMatch * matches * FramesPerMinute; frame++)
        {
            player.Play();
            tally.Observe();
        }

        return tally;
    }

    private static void MeasureAllocation()
    {
        using var match = new HockeyMatch(AiDifficulty.Hard);
        // The bitmap and canvas are made once, outside the counted part, so only playing and
        // drawing show in the figure.
        using var bitmap = match.Render(108, 192);
        using var canvas = new SkiaSharp.SKCanvas(bitmap);
        var player = new ScriptedPlayer(match, ScriptedPlayer.Practised);
        var bytes = new List<double>();
        for (var frame = 0; frame < FramesPerMinute; frame++)
        {
            // The counter is for the current thread only, so work done on other threads would not
            // show.
            var before = GC.GetAllocatedBytesForCurrentThread();
            player.Play();
            match.Runtime.Draw(canvas, bitmap.Width, bitmap.Height);
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // The median, so that the few frames that allocate while things warm up do not shift it.
        Figures.Print("hockey.frame_bytes.p50", bytes.Percentile(50));
    }

    /// <summary>Which games to play, from the command line.</summary>
    private sealed record Choice(int Matches, IReadOnlyList<AiDifficulty> Difficulties, IReadOnlyList<Opponent> Players)
    {
        public static Choice? Parse(string[] options)
        {
            // Starts from the defaults; each option replaces one property, and a repeated option
            // overrides the earlier one.
            var choice = new Choice(DefaultMatches, Enum.GetValues<AiDifficulty>(), Opponents);
            for (var i = 0; i < options.Length; i += 2)
            {
                // Options come in pairs, and the last one may lack its value.
                var value = i + 1 < options.Length ? options[i + 1] : "";
                var names = value.Split(',');
                // Null stands for an unknown option as well as for a known one with a bad value.
                // Levels keep the order given, and a repeated level is played twice; styles are
                // filtered from the table, so they keep the table's order and occur once.
                Choice? next = options[i] switch
                {
                    "--matches" when int.TryParse(value, out var matches) && matches > 0 => choice with { Matches = matches },
                    "--levels" when names.All(Levels.ContainsKey) => choice with { Difficulties = [.. names.Select(name => Levels[name])] },
                    "--styles" when names.All(name => Opponents.Any(opponent => opponent.Name == name)) =>
                        choice with { Players = [.. Opponents.Where(opponent => names.Contains(opponent.Name))] },
                    _ => null,
                };

                if (next is null)
                {
                    return null;
                }

                choice = next;
            }

            return choice;
        }
    }

    /// <param name="OldPrefix">Where the first two players' figures are also printed, as they were before the others came.</param>
    private sealed record Opponent(
        string Name, ScriptedPlayer.Skill Skill, double RamShare, ScriptedPlayer.Style Habit, string? OldPrefix = null);

    /// <summary>What has happened over many matches, as the computer sees it.</summary>
    private sealed class Tally(HockeyMatch match)
    {
        /// <summary>
        /// The score at the last observed frame, to tell new goals from old ones.
        /// </summary>
        private (int Bottom, int Top) _score;
        /// <summary>
        /// Frames in a row that the puck has spent on the computer's side, out of the player's
        /// reach.
        /// </summary>
        private int _stay;
        private int _frames;

        public double Minutes => (double)_frames / FramesPerMinute;
        public int Conceded { get; private set; }
        public int Scored { get; private set; }
        public int Matches { get; private set; }
        public int PlayerWins { get; private set; }
        public int Escapes { get; private set; }
        public int Stalls { get; private set; }
        public int LongestStay { get; private set; }

        public void Observe()
        {
            _frames++;
            // A rise from 3 to 4 adds one goal. When the score falls back for a new match the
            // difference is negative and adds nothing.
            Conceded += Math.Max(0, match.Score.Bottom - _score.Bottom);
            Scored += Math.Max(0, match.Score.Top - _score.Top);
            _score = match.Score;
            if (match.Controller.IsGameFinished() is (true, var isWin))
            {
                Matches++;
                PlayerWins += isWin ? 1 : 0;
            }

            // A puck that the player keeps sending back from the middle line is a rally, not the computer's failure to clear it.
            var isWithPlayer = Vector2.Distance(match.PuckBody.Position, match.Bottom.Position) < PlayerReach;
            // One frame on the other side, or within the player's reach, starts the count again
            // from zero.
            _stay = match.Puck.GetFieldSide() == FieldSide.Top && !isWithPlayer ? _stay + 1 : 0;
            LongestStay = Math.Max(LongestStay, _stay);
            // The limit must be exceeded, so a stall is counted at frame 901, not at 900.
            var (hasEscaped, hasStalled) = (!match.IsPuckInRink, _stay > StallFrames);
            if (hasEscaped || hasStalled)
            {
                (Escapes, Stalls) = (Escapes + (hasEscaped ? 1 : 0), Stalls + (hasStalled ? 1 : 0));
                // Puts the puck back in play, so that one escape or stall does not spoil the rest
                // of the match. A frame that is both counts in both totals, but resets once.
                match.Controller.ResetPuck();
            }
        }
    }
}
