/*
 * Fades a hint in beside a cell and out again at a press. ShowBubble picks the variant and the
 * height from the cell's position, then Fade drives the alpha. Only when a fade ends does it set
 * _isBubbleShow, which Update checks before it reacts to the pointer. Clear skips the fade and
 * hides everything at once.
 */
namespace Pastimo.MainCatalog.UI;

/// <summary>The hint beside a locked avatar when there is no video to watch. Once it has appeared, any press dismisses it.</summary>
public sealed class ProfileBubble(Fader bubbleCanvasGroup, Node leftRoot, Node centerRoot, Node rightRoot) : Component, IUpdatable, IResting
{
    private const float FadeSeconds = 0.5f;
    private const float CenterTolerance = 100;

    private readonly Fader _bubbleCanvasGroup = bubbleCanvasGroup;
    private readonly Node _leftRoot = leftRoot;
    private readonly Node _centerRoot = centerRoot;
    private readonly Node _rightRoot = rightRoot;
    private Tween? _fade;
    private bool _isBubbleShow;

    public void Clear()
    {
        _fade?.Kill();
        (_bubbleCanvasGroup.Alpha, _isBubbleShow) = (0, false);
        SetBubbleCanvasActive(false);
        ShowVariant(null);
    }

    public void ShowBubble(Node cell)
    {
        var fromCenter = cell.Position.X - (App.Screen.Width / 2f);
        // On a screen 1080 wide the centre is 540. A cell at 700 lies 160 to the right and shows
        // _rightRoot, one at 400 lies 140 to the left and shows _leftRoot, and one at 600 shows
        // _centerRoot.
        ShowVariant(fromCenter > CenterTolerance ? _rightRoot : fromCenter < -CenterTolerance ? _leftRoot : _centerRoot);
        Node.Position = Node.Position with { Y = cell.Position.Y };
        // Stays false until the fade in has ended, so the press that opened the hint can't also
        // dismiss it.
        _isBubbleShow = false;
        Fade(isShown: true);
    }

    /// <summary>It answers the pointer, which comes with frames of its own.</summary>
    public bool IsResting => true;

    public void Update()
    {
        if (_isBubbleShow && App.Input.PointerDown)
        {
            HideBubble();
        }
    }

    private void HideBubble() => Fade(isShown: false);

    private void Fade(bool isShown)
    {
        SetBubbleCanvasActive(isShown);
        // Two fades running together would compete for the same alpha.
        _fade?.Kill();
        _fade = _bubbleCanvasGroup.FadeTo(isShown ? 1 : 0, FadeSeconds).Then(() => _isBubbleShow = isShown);
    }

    private void SetBubbleCanvasActive(bool isActive) => _bubbleCanvasGroup.IsInteractable = _bubbleCanvasGroup.CatchesPointer = isActive;

    /// <summary>
    /// Null matches none of the roots, so it hides all three.
    /// </summary>
    private void ShowVariant(Node? shown) =>
        (_leftRoot.IsActive, _centerRoot.IsActive, _rightRoot.IsActive) = (shown == _leftRoot, shown == _centerRoot, shown == _rightRoot);
}
