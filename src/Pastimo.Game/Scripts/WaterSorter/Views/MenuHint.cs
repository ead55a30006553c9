namespace Pastimo.WaterSorter.Views;

/// <summary>Points a player who is left before a decided board to the pause menu, which leads on from it.</summary>
public sealed class MenuHint(Label text) : Component
{
    private const float PopSeconds = 0.3f;

    /// <summary>A hint that is already shown keeps its words.</summary>
    public void Say(string term)
    {
        if (Node.IsActive)
        {
            return;
        }

        text.Bind(() => App.Translator.Translate(term));
        (Node.Scale, Node.IsActive) = (Vector2.Zero, true);
        Node.ScaleTo(1, PopSeconds).Eased(Ease.OutBack);
    }

    public void Dismiss() => Node.IsActive = false;
}
