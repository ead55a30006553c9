namespace Pastimo.Scenes.Services;

/// <summary>The house ad for one game: its catalog art, its colour, and the terms of its pitch and its three selling points.</summary>
internal sealed record Promo(string Name, Color Accent)
{
    private static readonly Promo[] All =
    [
        new("pool", ServiceColors.Green),
        new("water-sort", ServiceColors.Cyan),
        new("ludo", Color.Hex(0xF08A3C)),
        new("air-hockey", ServiceColors.Red),
        new("tic-tac-toe", ServiceColors.Violet),
    ];

    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(All, promo => promo.Name);

    public Sprite Art => App.Assets.Sprite("catalog/" + Name);

    public string PitchTerm => "promo_" + Name.Replace('-', '_');

    public IEnumerable<string> PointTerms => Enumerable.Range(1, 3).Select(number => $"{PitchTerm}_{number}");

    public static Promo Named(string name) => All.Single(promo => promo.Name == name);
}
