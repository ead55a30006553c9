namespace Pastimo.Ludo.UI;

/// <summary>The kinds of ludo screen.</summary>
public enum LudoViewType
{
    None = 0,
    Main = 1,
    VsBotSettings = 2,
    VsPlayerSettings = 3,
    Round = 4,
    EndRound = 5,
}
