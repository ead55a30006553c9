/*
 * Sets one real app against a scripted peer that sends raw bytes, and checks that bad moves, names
 * and start records do no harm to the game. Meet starts a search, lets the peer join that session
 * with a given record, and waits for the board. Misbehave instead joins with something unfit,
 * after which the app must leave the session. The relay lives in memory and is shared by both
 * sides, so its session count shows whether anything was left behind.
 */
using Pastimo.Protocol;
using Pastimo.TicTacToe.GameModes;
using static Pastimo.Tests.TicTacToe.Online.ScriptedPeer;

namespace Pastimo.Tests.TicTacToe.Online;

public sealed class UntrustedPeerTests : IDisposable
{
    private readonly SessionDirectory _relay = new();
    private readonly OnlineDevice _ann;

    public UntrustedPeerTests() => _ann = new OnlineDevice(_relay, "Ann", avatar: 2, seed: 1);

    public void Dispose() => _ann.Dispose();

    [Fact]
    public void A_peer_cannot_move_out_of_turn_twice_off_the_board_or_with_junk()
    {
        // The peer's draw is 0, so Ann moves first and the peer's move to (2, 2) comes out of
        // turn.
        var peer = Meet(Record(movesFirst: false));
        peer.Move(2, 2);
        _ann.Advance(1);
        Assert.Equal("", _ann.Marks);

        _ann.Move(0, 0);
        // In order: bytes that are no move, a good move on another channel, a taken cell, a cell
        // off the board, a valid move, and a second move in the same turn. Only the valid one,
        // O11, may reach the board.
        peer.Send([1, 2, 3]);
        peer.Send(MoveBytes(2, 1), target: 999);
        peer.Move(0, 0);
        peer.Move(7, -1);
        peer.Move(1, 1);
        peer.Move(1, 2);
        _ann.Advance(1);

        Assert.Equal("X00 O11", _ann.Marks);
        Assert.True(_ann.IsOnTurn && _ann.Logged("3 bytes that are no move"));
    }

    [Fact]
    public void Moves_that_come_before_the_board_or_during_a_move_are_held()
    {
        // Without delay the peer's first move arrives along with its record, before there is a
        // board to put it on.
        _ann.Network.Delay = 0;
        _ann.Search();
        var peer = new ScriptedPeer(_relay, _ann);
        peer.Publish(Record());
        peer.Move(1, 1);
        _ann.AdvanceUntil(() => _ann.IsOnBoard);

        _ann.Move(0, 0);
        // Sent while Ann's own mark is still being placed; it has to wait for that move to end and
        // then be played, not dropped.
        peer.Move(2, 2);
        _ann.Advance(0.5);

        Assert.Equal("O00 X11 X22", _ann.Marks);
    }

    [Fact]
    public void A_second_tap_during_a_move_sends_nothing()
    {
        var peer = Meet(Record(movesFirst: false));

        _ann.Move(2, 1);
        _ann.TapCell(0, 0);
        _ann.Advance(1);
        // By now Ann's move is over and it is the peer's turn, so this tap must send nothing
        // either.
        _ann.TapCell(0, 1);

        Assert.Equal(MoveBytes(2, 1), Assert.Single(peer.MovesReceived));
    }

    [Fact]
    public void An_unknown_avatar_shows_as_the_first_and_a_name_as_one_short_line()
    {
        // The line break and the direction mark are dropped, and the tags show as plain text.
        // "<b>Eve</b>" takes 10 characters, which leaves room for 6 of the 8 emoji within 16, each
        // counted as one.
        Meet(Record(name: "<b>E\nv\u202Ee</b>😀😀😀😀😀😀😀😀", avatar: -5));

        Assert.True(_ann.Shows("<b>Eve</b>😀😀😀😀😀😀"));
        Assert.Same(_ann.Controller.ProfileImageConfig.ProfileImages[0].Sprite, _ann.Mode.SecondProfileSprite);
    }

    /// <summary>
    /// Each kind of misbehaviour is tried twice: in a room, where Ann must return to the join
    /// panel, and in a search, where she must end up with a bot. Both times the relay must have no
    /// session left.
    /// </summary>
    [Theory]
    [InlineData("a board of 0")]
    [InlineData("a board of 1000")]
    [InlineData("a draw of 1000")]
    [InlineData("a draw of -1")]
    [InlineData("the move channel as its player")]
    [InlineData("a torn record, then leaves")]
    [InlineData("leaves at once")]
    public void A_start_with_an_unfit_peer_leads_back_to_the_join_panel_or_to_the_bot(string peerSends)
    {
        _ann.CreateRoom();
        Misbehave(peerSends);
        Assert.True(_ann.CanTap("CreateRoom"));
        Assert.Equal(0, _relay.SessionCount);

        _ann.Tap("Back");
        _ann.Tap("Back");
        _ann.Search();
        Misbehave(peerSends);
        _ann.AdvanceUntil(() => _ann.Mode is NetworkBotGameMode, seconds: 10);
        Assert.Equal(0, _relay.SessionCount);
    }

    private void Misbehave(string peerSends)
    {
        // The peer joins by the request of Ann's latest link, so she must have opened her room or
        // search before this call.
        var peer = new ScriptedPeer(_relay, _ann);
        switch (peerSends)
        {
            case "a board of 0": peer.Publish(Record(size: 0)); break;
            case "a board of 1000": peer.Publish(Record(size: 1000)); break;
            case "a draw of 1000": peer.Publish(Record(draw: 1000)); break;
            case "a draw of -1": peer.Publish(Record(draw: -1)); break;
            case "the move channel as its player": peer.Publish([0, 1]); break;
            case "leaves at once": peer.Leave(); break;
            default:
                // The record lacks its last byte. A second passes before the peer leaves, so Ann
                // holds the incomplete record for a while and then sees the peer go.
                peer.Publish(Record()[..^1]);
                _ann.Advance(1);
                peer.Leave();
                break;
        }

        _ann.Advance(1);
    }

    private ScriptedPeer Meet(byte[] record)
    {
        _ann.Search();
        var peer = new ScriptedPeer(_relay, _ann);
        peer.Publish(record);
        _ann.AdvanceUntil(() => _ann.IsOnBoard);
        _ann.WaitForNoPopup();
        return peer;
    }
}
