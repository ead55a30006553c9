namespace Pastimo.Global.UI;

/// <summary>Keeps a second label showing the same text as a first.</summary>
public sealed class TextDoubler(Label textToFollow, Label textDoubler) : Component, IUpdatable, IResting
{
    private readonly Label _textToFollow = textToFollow;
    private readonly Label _textDoubler = textDoubler;

    /// <summary>A label that changes asks for a frame, in which this follows.</summary>
    public bool IsResting => true;

    public void Update()
    {
        if (_textDoubler.Text != _textToFollow.Text)
        {
            (_textDoubler.Text, _textDoubler.FontSize) = (_textToFollow.Text, _textToFollow.FittedSize);
        }
    }
}
