using Pastimo.WaterSorter.Config;

namespace Pastimo.WaterSorter;

/// <summary>Decides whether a level can be solved by pouring whole runs. It looks at one board per frame.</summary>
public static class WaterSorterLevelAlgorithm
{
    public static Task<bool> SolveLevel(LevelConfig level) =>
        SolvePro([.. level.Flasks.Select(flask => new Flask(level.FlaskSize, flask))]);

    public static async Task<bool> SolvePro(Flask[] initialFlasks)
    {
        var visited = new HashSet<string>();
        Stack<GameState>[] stacks = [.. initialFlasks[0].Liquids.Select(_ => new Stack<GameState>())];
        var current = new GameState(initialFlasks);
        while (current is not null && !current.IsSolved())
        {
            var isNew = visited.Add(current.GetSortedString());
            if (isNew && Expand(current, visited, stacks))
            {
                return true;
            }

            current = GetNewCurrentState(stacks);
            if (isNew)
            {
                await Wait.NextFrame();
            }
        }

        return current is not null;
    }

    /// <summary>Takes the latest of the boards whose last pour built the longest run.</summary>
    public static GameState? GetNewCurrentState(Stack<GameState>[] stack)
    {
        if (Array.FindLast(stack, states => states.Count > 0) is { } best)
        {
            return best.Pop();
        }

        App.Log.Info($"GetNewCurrentState:: total {stack.Sum(states => states.Count)}");
        return null;
    }

    // Queues the unseen boards that lie one pour away. Returns whether one of them is solved.
    private static bool Expand(GameState state, HashSet<string> visited, Stack<GameState>[] stacks)
    {
        var places = Enumerable.Range(0, state.Flasks.Length);
        var pours = from source in places
                    from target in places
                    where source != target && state.Flasks[source].CanPourInto(state.Flasks[target])
                    select (source, target);
        foreach (var (source, target) in pours)
        {
            var child = new GameState(state.Flasks);
            child.Flasks[source].PourInto(child.Flasks[target]);
            if (child.IsSolved())
            {
                return true;
            }

            if (!visited.Contains(child.GetSortedString()))
            {
                stacks[child.Flasks[target].GetTopSize() - 1].Push(child);
            }
        }

        return false;
    }

    /// <summary>A flask as the search sees it, bottom first: 0 is an empty segment, anything else a colour index plus 1.</summary>
    public sealed class Flask(int[] liquids)
    {
        public Flask(int flaskSize, FlaskConfig flaskConfig)
            : this(Array.ConvertAll(flaskConfig.GetWaterColors(flaskSize), color => color + 1))
        {
        }

        public int[] Liquids { get; set; } = [.. liquids];

        public int GetTopLiquid() => Array.FindLast(Liquids, liquid => liquid != 0);

        public int GetColorSize(int colorIndex) =>
            Enumerable.Reverse(Liquids).Where(liquid => liquid != 0).TakeWhile(liquid => liquid == colorIndex).Count();

        public int GetTopSize() => GetColorSize(GetTopLiquid());

        public int GetFreeSpace() => Liquids.AsSpan().Count(0);

        /// <summary>Empty, or full of one colour.</summary>
        public bool IsComplete() => Array.TrueForAll(Liquids, liquid => liquid == Liquids[0]);

        public bool CanPourInto(Flask target) => GetTopLiquid() is not 0 and var top
            && (target.GetTopLiquid() == 0 || target.GetTopLiquid() == top)
            && target.GetFreeSpace() >= GetTopSize();

        public void PourInto(Flask target)
        {
            var top = GetTopLiquid();
            for (var left = GetTopSize(); left > 0; left--)
            {
                Liquids[Array.LastIndexOf(Liquids, top)] = 0;
                target.Liquids[Array.IndexOf(target.Liquids, 0)] = top;
            }
        }

        public override string ToString() => string.Join(',', Liquids);
    }

    /// <summary>A board, with copies of its own of all flasks.</summary>
    public sealed class GameState(Flask[] flasks)
    {
        public Flask[] Flasks { get; } = Array.ConvertAll(flasks, flask => new Flask(flask.Liquids));

        private IEnumerable<string> FlaskStrings => Flasks.Select(flask => flask.ToString());

        public bool IsSolved() => Array.TrueForAll(Flasks, flask => flask.IsComplete());

        /// <summary>The same for all boards that hold the same flasks, in whatever order.</summary>
        public string GetSortedString() => string.Join('|', FlaskStrings.Order(StringComparer.Ordinal));

        public override int GetHashCode() => GetSortedString().GetHashCode(StringComparison.Ordinal);

        public override bool Equals(object? obj) => obj is GameState other && FlaskStrings.SequenceEqual(other.FlaskStrings);

        public override string ToString() => $"({string.Join(", ", FlaskStrings)})";
    }
}
