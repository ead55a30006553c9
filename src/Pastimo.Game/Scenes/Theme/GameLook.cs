namespace Pastimo.Scenes;

/// <summary>How a game presents itself on its tile, on its menu and in promos.</summary>
/// <param name="Name">Names its art under <c>assets/catalog/</c>, and its terms.</param>
public sealed record GameLook(string Name, Color Color)
{
    public static GameLook TicTacToe { get; } = new("tic-tac-toe", Color.Hex(0x7355EA));
    public static GameLook WaterSort { get; } = new("water-sort", Color.Hex(0x1898BE));
    public static GameLook Ludo { get; } = new("ludo", Color.Hex(0xE67C2A));
    public static GameLook Pool { get; } = new("pool", Color.Hex(0x1B9A66));
    public static GameLook AirHockey { get; } = new("air-hockey", Color.Hex(0xDE4768));

    public Sprite Art => App.Assets.Sprite("catalog/" + Name);

    public string TitleTerm => "game_" + Name.Replace('-', '_');
}
