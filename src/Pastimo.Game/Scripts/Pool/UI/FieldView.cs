/*
 * Switches between two score layouts and keeps their labels and life icons current. ShowLifeView
 * or ShowPlayersView picks a layout, and OnHide turns both off, so one must be picked again after
 * a hide. Score updates and lost lives share the Pop tween.
 */
using Pastimo.Global.UI.Buttons;
using Pastimo.Pastimo;
using Pastimo.Pool.Configs;

namespace Pastimo.Pool.UI;

/// <summary>The display over the table: one player's lives and count, or two players' scores.</summary>
public sealed class FieldView(
    Node onePlayerView,
    Node twoPlayerView,
    IReadOnlyList<Node> lifeList,
    Label onePlayerScore,
    Label firstPlayerScore,
    Label secondPlayerScore,
    SimpleButton backButton) : PoolViewBase
{
    private const float PopScale = 1.4f;
    private const float PopSeconds = 0.3f;

    private readonly Node _onePlayerView = onePlayerView;
    private readonly Node _twoPlayerView = twoPlayerView;
    private readonly IReadOnlyList<Node> _lifeList = lifeList;
    private readonly Label _onePlayerScore = onePlayerScore;
    private readonly Label _firstPlayerScore = firstPlayerScore;
    private readonly Label _secondPlayerScore = secondPlayerScore;
    private readonly SimpleButton _backButton = backButton;

    public void ShowLifeView()
    {
        UpdateOnePlayerCount(0);
        _onePlayerView.IsActive = true;
        ResetLife();
    }

    public void ResetLife()
    {
        foreach (var life in _lifeList)
        {
            life.IsActive = true;
        }
    }

    public void RemoveLife()
    {
        // Takes the first life in list order that is still on, so three lives go in the order 0,
        // 1, 2. With none left, nothing happens.
        if (_lifeList.FirstOrDefault(life => life.IsActive) is { } lost)
        {
            lost.IsActive = false;
            // The life itself has just been turned off, so the pop is played on its parent.
            Pop(lost.Parent!);
        }
    }

    public void UpdateOnePlayerCount(int count) => ShowScore(_onePlayerScore, $"{count}/{TableConfig.BallCount}");

    public void ShowPlayersView()
    {
        _twoPlayerView.IsActive = true;
        // Set directly and not through ShowScore, so the opening zeros don't pop.
        _firstPlayerScore.Text = _secondPlayerScore.Text = "0";
    }

    public void UpdateTwoPlayerCount(PlayerNumber playerNumber, int count) =>
        ShowScore(playerNumber == PlayerNumber.Player1 ? _firstPlayerScore : _secondPlayerScore, $"{count}");

    protected override void OnShow() => _backButton.ClickEvent += Controller.SettingPopupOnHomeClickEvent;

    protected override void OnHide()
    {
        // Takes off what OnShow added; otherwise each further showing would add one more call per
        // press.
        _backButton.ClickEvent -= Controller.SettingPopupOnHomeClickEvent;
        _onePlayerView.IsActive = _twoPlayerView.IsActive = false;
    }

    private static void ShowScore(Label label, string text)
    {
        label.Text = text;
        Pop(label.Node);
    }

    /// <summary>
    /// The scale jumps to 1.4 and shrinks back to 1 as progress goes from 0 to 1; at 0.5 it is 1.2.
    /// </summary>
    private static void Pop(Node node) =>
        Tween.Run(node, PopSeconds, progress => node.Scale = new Vector2(float.Lerp(PopScale, 1, progress)));
}
