using Pastimo.Global.UI.Buttons;

namespace Pastimo.Scenes;

/// <summary>
/// The head of a screen: back on the left, the title, and settings on the right. Hide a button that a screen does not want.
/// </summary>
public sealed class TopBar
{
    private const float SideWidth = 190;

    public TopBar(string? titleTerm = null)
    {
        Back = Kit.IconButton("Back", "back").At(Place.TopLeft(Theme.Margin, 44, 120, 127));
        Settings = Kit.IconButton("Settings", "gear").At(Place.TopRight(Theme.Margin, 44, 120, 127));
        Title = Kit.Title(68).At(Place.TopBand(44, 116, SideWidth));
        Node = new Node("TopBar").At(Place.TopBand(0, Theme.TopBarHeight)).Holding(Back, Title, Settings);
        if (titleTerm is not null)
        {
            Title.Translate(titleTerm);
        }
    }

    public Node Node { get; }
    public SimpleButton Back { get; }
    public SimpleButton Settings { get; }
    public Label Title { get; }

    public static implicit operator Node(TopBar bar) => bar.Node;
}
