namespace Pastimo.Scenes.Services;

/// <summary>The house ad for one game: its look, and the terms of its pitch and of its three selling points.</summary>
internal sealed record Promo(GameLook Game)
{
    private static readonly GameLook[] Games = [GameLook.Pool, GameLook.WaterSort, GameLook.Ludo, GameLook.AirHockey, GameLook.TicTacToe];

    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(Games, game => game.Name);

    /// <summary>The promo of the game on screen now, if a game is.</summary>
    public static string? Playing() => AppContent.GameOf(App.Stage.ActiveScene?.Name)?.Name;

    public string PitchTerm => "promo_" + Game.Name.Replace('-', '_');

    public IEnumerable<string> PointTerms => Enumerable.Range(1, 3).Select(number => $"{PitchTerm}_{number}");

    public static Promo Named(string name) => new(Games.Single(game => game.Name == name));
}
