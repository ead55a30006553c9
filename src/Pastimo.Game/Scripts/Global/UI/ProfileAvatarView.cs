using Pastimo.Extensions;

namespace Pastimo.Global.UI;

/// <summary>A player's badge: the avatar, the name and, in some games, the figure played.</summary>
public sealed class ProfileAvatarView(Image image, Label text, Node figureSlot, Image figureImage, IReadOnlyList<Graphic> frameImages)
    : Component
{
    private readonly Image _image = image;
    private readonly Label _text = text;
    private readonly Node _figureSlot = figureSlot;
    private readonly Image _figureImage = figureImage;
    private readonly IReadOnlyList<Graphic> _frameImages = frameImages;

    public void Init(Sprite sprite, string? text)
    {
        _image.Sprite = sprite;
        _figureSlot.IsActive = false;
        _text.Node.IsActive = text.HasData();
        _text.Text = text ?? "";
    }

    /// <param name="color">Tints the frame, unless it is <see cref="Color.Clear"/>.</param>
    public void InitFigure(Sprite sprite, Color color)
    {
        _figureSlot.IsActive = true;
        _figureImage.Sprite = sprite;
        foreach (var frame in color == Color.Clear ? [] : _frameImages)
        {
            frame.Color = color;
        }
    }
}
