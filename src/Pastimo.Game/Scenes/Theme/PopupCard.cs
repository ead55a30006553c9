using Pastimo.Global.UI.Buttons;
using Pastimo.Systems.Services.Popup;

namespace Pastimo.Scenes;

/// <summary>Builds a popup: a card as tall as its rows, with a heading, a close button and the clips "Open" and "Close".</summary>
public class PopupCard
{
    private const float Width = 880;
    private const float Inset = 64;

    private readonly Node _root;
    private readonly Node _card;

    public PopupCard(string name, string titleTerm)
        : this(name, headHeight: 110) => Head.Holding(Kit.Title(72).Translate(titleTerm).At(Place.Inset(left: 90, right: 90)));

    protected PopupCard(string name, float headHeight)
    {
        CloseButton = new Node("Close").At(Place.TopRight(-36, -6, 120, 120))
            .Holding(Kit.Icon("close", Theme.Muted).At(Place.Inset(32)))
            .Add(new SimpleButton());
        Head = new Node("Head").At(Place.Row(headHeight)).Holding(CloseButton);
        Behind = Kit.Gap(0);
        _card = new Shape(Theme.Panel, 56) { Sheen = 0.1f, Lip = Theme.Lip }.On("Card").Node.At(Place.Row(0))
            .With(new Shield())
            .With(new Stack(Axis.Vertical, 24) { FitsContent = true, Padding = new Padding(Inset, 40, Inset, Inset + Theme.Lip) })
            .Holding(Head);
        Body = Kit.Column(0, Behind, _card).At(Place.Center(Width, 0, y: 20));

        Clips = new ClipPlayer { ["Open"] = Opening(), ["Close"] = new Clip().Scale(Body, 1, 0.88f, 0, 0.16f, Ease.InQuad) };
        _root = new Node(name).At(Place.Fill).With(new Fader(), Clips).Holding(Body);
    }

    public SimpleButton CloseButton { get; }

    /// <summary>The popup's clips, to which a builder may add its own.</summary>
    public ClipPlayer Clips { get; }

    protected Node Body { get; }
    protected Node Head { get; }

    /// <summary>A line along the card's top edge whose children are drawn behind the card.</summary>
    protected Node Behind { get; }

    /// <summary>Appends rows. A row that is hidden leaves no gap.</summary>
    public PopupCard Holding(params IEnumerable<Node> rows)
    {
        _card.Holding(rows);
        return this;
    }

    /// <summary>Puts the popup's behaviour on the finished card.</summary>
    public T Add<T>(T popup) where T : Popup => _root.Add(popup);

    protected Clip Opening() => new Clip().Scale(Body, 0.75f, 1, 0, 0.34f, Ease.OutBack);
}
