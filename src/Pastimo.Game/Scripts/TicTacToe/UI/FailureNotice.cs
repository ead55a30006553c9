namespace Pastimo.TicTacToe.UI;

/// <summary>Says for a few seconds why an online game did not start, or did not finish.</summary>
public sealed class FailureNotice(Label text, ClipPlayer clip) : Component
{
    public const string Clip = "Failure";

    private readonly Label _text = text;
    private readonly ClipPlayer _clip = clip;

    public void Show(string term)
    {
        _text.Translate(term);
        Node.IsActive = true;
        _clip.Play(Clip);
    }

    public void Hide() => Node.IsActive = false;
}
