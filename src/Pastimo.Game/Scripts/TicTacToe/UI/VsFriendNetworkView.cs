/*
 * Moves between three states: the join panel, a search for a friend's room, and the wait in a room
 * of one's own. Init sets the first, and the create and join buttons lead to the others and raise
 * an event with the code. OnShow only wires the controls, so the panels depend on a call to Init.
 * Hiding drops all outside subscribers, who must subscribe again for each visit.
 */
using Pastimo.Extensions;
using Pastimo.Global.UI.Buttons;
using Pastimo.Systems.Utils;

namespace Pastimo.TicTacToe.UI;

/// <summary>The room screen: create a room and pass its code on, or type a friend's code.</summary>
public sealed class VsFriendNetworkView(
    SimpleButton createRoomButton,
    SimpleButton joinRoomButton,
    SimpleButton shareRoomButton,
    SimpleButton backButton,
    Button roomIdCopyButton,
    TextField inputField,
    Label roomIdText,
    Node searchImage,
    FieldSizeSelector fieldSizeSelector,
    Node joinRoom,
    Node createRoom,
    FailureNotice failureNotice) : TicTacTieViewBase
{
    /// <summary>
    /// Used for codes made here and for typed ones alike, so both change together.
    /// </summary>
    public const int CodeLength = 9;

    private readonly SimpleButton _createRoomButton = createRoomButton;
    private readonly SimpleButton _joinRoomButton = joinRoomButton;
    private readonly SimpleButton _shareRoomButton = shareRoomButton;
    private readonly SimpleButton _backButton = backButton;
    private readonly Button _roomIdCopyButton = roomIdCopyButton;
    private readonly TextField _inputField = inputField;
    private readonly Label _roomIdText = roomIdText;
    private readonly Node _searchImage = searchImage;
    private readonly FieldSizeSelector _fieldSizeSelector = fieldSizeSelector;
    private readonly Node _joinRoom = joinRoom;
    private readonly Node _createRoom = createRoom;
    private readonly FailureNotice _failureNotice = failureNotice;
    /// <summary>
    /// The code that is shown, shared and copied. A typed code is not stored here; it goes only to
    /// JoinRoomEvent.
    /// </summary>
    private string _roomId = "";

    public event Action<string>? JoinRoomEvent;
    public event Action<string>? CreateRoomEvent;
    public event Action? ClosePopupEvent;

    /// <summary>Shows the join panel, empty and ready.</summary>
    public void Init(string? roomId)
    {
        (_joinRoom.IsActive, _createRoom.IsActive, _searchImage.IsActive) = (true, false, false);
        // JoinRoomButtonOnClick hides this button, so a second attempt needs it back.
        _joinRoomButton.Node.IsActive = true;
        _failureNotice.Hide();
        (_joinRoomButton.IsInteractable, _createRoomButton.IsInteractable) = (false, true);
        (_inputField.Text, _inputField.IsEnabled) = ("", true);
        // Kept for SetCreateRoomView, which can then show a room whose code came from the caller.
        // Null becomes an empty code.
        _roomId = roomId ?? "";
    }

    /// <summary>Shows the room's code while the friend is awaited.</summary>
    public void SetCreateRoomView()
    {
        (_joinRoom.IsActive, _createRoom.IsActive, _searchImage.IsActive) = (false, true, true);
        _roomIdText.Text = _roomId;
    }

    /// <summary>Says for a few seconds why no game has started, or why the last one was broken off.</summary>
    public void ShowFailure(string term) => _failureNotice.Show(term);

    protected override void OnShow()
    {
        _fieldSizeSelector.Initialize(Controller);
        _createRoomButton.ClickEvent += CreateRoomButtonOnClick;
        _joinRoomButton.ClickEvent += JoinRoomButtonOnClick;
        _shareRoomButton.ClickEvent += ShareRoomButtonOnClick;
        _backButton.ClickEvent += BackButtonOnClick;
        _inputField.TextChanged += InputFieldOnTextChanged;
        _roomIdCopyButton.Clicked += RoomIdCopyButtonOnClick;
    }

    protected override void OnHide()
    {
        _fieldSizeSelector.Dispose();
        _createRoomButton.ClickEvent -= CreateRoomButtonOnClick;
        _joinRoomButton.ClickEvent -= JoinRoomButtonOnClick;
        _shareRoomButton.ClickEvent -= ShareRoomButtonOnClick;
        _backButton.ClickEvent -= BackButtonOnClick;
        _inputField.TextChanged -= InputFieldOnTextChanged;
        _roomIdCopyButton.Clicked -= RoomIdCopyButtonOnClick;
        // Raised before the events are cleared, or no subscriber would hear that the screen has
        // closed.
        ClosePopupEvent?.Invoke();
        (JoinRoomEvent, CreateRoomEvent, ClosePopupEvent) = (null, null, null);
    }

    /// <summary>
    /// Only the length is tested: eight characters leave the button off, nine turn it on, and a
    /// tenth turns it off again.
    /// </summary>
    private void InputFieldOnTextChanged(string text) => _joinRoomButton.IsInteractable = text.Length == CodeLength;

    private void CreateRoomButtonOnClick()
    {
        // The digits are joined as text, not built up as a number, so a leading zero keeps its
        // place and the code its length. Each draw must give a single digit.
        _roomId = string.Concat(Enumerable.Range(0, CodeLength).Select(_ => Rnd.Random(0, 10)));
        // The waiting view is set before the event, so whatever a handler changes on the screen is
        // not overwritten.
        SetCreateRoomView();
        CreateRoomEvent?.Invoke(_roomId);
    }

    /// <summary>
    /// Locks the panel while the room is sought, so that no second request can be made from it. The
    /// controls stay locked until Init is called.
    /// </summary>
    private void JoinRoomButtonOnClick()
    {
        (_joinRoomButton.Node.IsActive, _searchImage.IsActive) = (false, true);
        (_createRoomButton.IsInteractable, _inputField.IsEnabled) = (false, false);
        JoinRoomEvent?.Invoke(_inputField.Text);
    }

    private void ShareRoomButtonOnClick() => ShareAndroid.Share(_roomId);

    private void RoomIdCopyButtonOnClick() => App.Host.Clipboard = _roomId;

    // The way home stops the session, and also forgets the game that a rematch had begun to set up.
    private void BackButtonOnClick()
    {
        Controller.BackButtonOnClick();
        // Must follow the way home: MainView selects its start page whenever it is shown, which
        // would undo an earlier choice of the friend page.
        Controller.ViewService.GetView<MainView>().SetFriendButton();
    }
}
