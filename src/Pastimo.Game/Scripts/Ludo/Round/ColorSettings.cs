namespace Pastimo.Ludo.Round;

/// <summary>The seats' colours, in seat order.</summary>
public sealed record ColorSettings(IReadOnlyList<ColorSettings.ColorScheme> ColorSchemes) : ICheckedAsset
{
    public void Check(AssetCheck check) =>
        check.That(ColorSchemes.Count == RoundController.SeatCount, nameof(ColorSchemes), "must hold one scheme for each seat");

    /// <summary>The looks of one seat.</summary>
    public sealed record ColorScheme(Color PieceColor, Color CellColor, Sprite PieceSprite);
}
