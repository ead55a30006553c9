/*
 * Connects the three menu buttons to the controller only while the menu is shown: OnShow adds the
 * handlers and OnHide removes the same three.
 */
using Pastimo.Global.UI.Buttons;

namespace Pastimo.Pool.UI;

/// <summary>The pool menu.</summary>
public sealed class MainView(SimpleButton backButton, SimpleButton onePlayerButton, SimpleButton twoPlayerButton) : PoolViewBase
{
    private readonly SimpleButton _backButton = backButton;
    private readonly SimpleButton _onePlayerButton = onePlayerButton;
    private readonly SimpleButton _twoPlayerButton = twoPlayerButton;

    protected override void OnShow()
    {
        _backButton.ClickEvent += Controller.CloseGame;
        _onePlayerButton.ClickEvent += Controller.StartOnePlayerGame;
        _twoPlayerButton.ClickEvent += Controller.StartTwoPlayerGame;
    }

    protected override void OnHide()
    {
        // A handler added in OnShow needs its match here, or it would run twice per press after
        // the menu is shown again.
        _backButton.ClickEvent -= Controller.CloseGame;
        _onePlayerButton.ClickEvent -= Controller.StartOnePlayerGame;
        _twoPlayerButton.ClickEvent -= Controller.StartTwoPlayerGame;
    }
}
