/*
 * Runs SessionDirectory without a network, handing it seats whose notices land in plain lists that
 * the tests then read. The tests tell who met whom from the player number in a seat's first
 * notice: 1 opened a session and 2 entered one that was waiting. Joins and leaves run in the order
 * written, and that order decides the outcome, since a later join can only meet a seat taken
 * earlier. Most tests go through the Join helper and the shared directory, while the one on owners
 * builds its own with a small limit.
 */
using Pastimo.Protocol;

namespace Pastimo.Tests.Relay;

public sealed class SessionDirectoryTests
{
    /// <summary>
    /// The null name asks to be matched by properties instead of by name.
    /// </summary>
    private static readonly JoinRequest Search = new("app", "eu", null, Properties(("Size", 3), ("Game", "x")));
    /// <summary>
    /// Keeps the properties of Search, so a case that pairs the two differs in the name alone.
    /// </summary>
    private static readonly JoinRequest Room = Search with { Name = "room" };

    /// <summary>
    /// xUnit builds the class anew for each test, so sessions do not carry over from one test to
    /// another.
    /// </summary>
    private readonly SessionDirectory _directory = new();

    [Fact]
    public void Only_requests_that_agree_meet()
    {
        (JoinRequest First, JoinRequest Second, bool Meet)[] cases =
        [
            (Search, Search with { Properties = Properties(("Game", "x"), ("Size", 3)) }, true),
            (Search, Search with { Properties = Properties(("Size", 6), ("Game", "x")) }, false),
            (Search, Search with { Properties = Properties(("Size", "3"), ("Game", "x")) }, false),
            (Search, Search with { Properties = Properties(("Size", 3)) }, false),
            (Search, Search with { AppId = "other" }, false),
            (Search, Search with { Region = "us" }, false),
            (Room, Search, false),
            (Room, Room with { Properties = Properties() }, true),
            (Room, Room with { Name = "hall" }, false),
            (Room, Room with { AppId = "other" }, false),
            (Room, Room with { Region = "us" }, false),
        ];

        Assert.All(cases, item =>
        {
            // The tuple is evaluated from left to right, so First is already waiting when Second
            // joins.
            var (first, second) = (Join(item.First), Join(item.Second));
            Assert.Equal(item.Meet ? 2 : 1, second.Notices[0].Player);
            // Both seats leave before the next case, because a session left waiting here could be
            // met by a later case with the same request.
            _directory.Leave(first.Seat);
            _directory.Leave(second.Seat);
        });
        Assert.Equal(0, _directory.SessionCount);
    }

    [Fact]
    public void A_matched_session_is_never_entered_by_name_or_when_full_or_used()
    {
        var first = Join(Search);
        // Using the matched session's identifier as a name opens a separate session, hence player
        // 1 and not 2.
        Assert.Equal(1, Join(Search with { Name = first.Notices[0].Session }).Notices[0].Player);
        var second = Join(Search);
        var third = Join(Search);
        _directory.Leave(second.Seat);
        var fourth = Join(Search);

        // The second search filled the first session, and its leaving did not reopen it: a further
        // PlayerJoined would show here if the fourth search had entered.
        Assert.Equal([NoticeKind.Seated, NoticeKind.PlayerJoined, NoticeKind.PlayerLeft], first.Notices.Select(notice => notice.Kind));
        Assert.Equal(third.Notices[0].Session, fourth.Notices[0].Session);
        Assert.NotEqual(first.Notices[0].Session, third.Notices[0].Session);
    }

    [Fact]
    public void A_name_is_free_once_one_player_leaves_and_the_straggler_cannot_touch_the_rematch()
    {
        var (first, straggler) = (Join(Room), Join(Room));
        // The refusal is the only notice that the third seat gets, so Single also proves that it
        // was not seated.
        Assert.Equal(Refusal.SessionFull, Join(Room).Notices.Single().Reason);

        _directory.Leave(first.Seat);
        var rematch = Join(Room);
        // Send still returns true for the straggler, whose old session has lost its other player.
        // What it sends must not show up in the rematch.
        Assert.True(_directory.Send(straggler.Seat, 0, [1]));
        _directory.Leave(straggler.Seat);
        Join(Room);

        // The last join comes in as player 2, so the straggler's leaving neither ended the rematch
        // nor freed its name.
        Assert.Equal([(NoticeKind.Seated, 1), (NoticeKind.PlayerJoined, 2)], rematch.Notices.Select(told => (told.Kind, told.Player)));
    }

    [Fact]
    public void Sessions_that_end_as_the_relay_closes_tell_nobody_that_the_peer_left()
    {
        var (first, second) = (Join(Search), Join(Search));
        var (open, stayer) = (Join(Room), Join(Room));
        // This leave comes before Close, so stayer is told of it. The leave after Close is the one
        // that stays silent.
        _directory.Leave(open.Seat);

        _directory.Close();
        _directory.Leave(second.Seat);

        Assert.Equal([NoticeKind.Seated, NoticeKind.PlayerJoined], first.Notices.Select(told => told.Kind));
        Assert.Equal(NoticeKind.PlayerLeft, stayer.Notices.Last().Kind);
        Assert.Equal(0, _directory.SessionCount);
    }

    [Fact]
    public void An_owner_holds_its_share_of_seats_and_gets_each_back_when_a_session_ends()
    {
        var directory = new SessionDirectory(maxSeatsPerOwner: 2);
        var (greedy, neighbour) = (new List<Notice>(), new List<Notice>());
        Seat Take(List<Notice> owner, JoinRequest request)
        {
            // The list is both the sink for the notices and the owner's identity, so all seats
            // taken with one list count against one share.
            var seat = new Seat(owner.Add, owner);
            Assert.True(directory.Join(seat, request));
            return seat;
        }

        var master = Take(greedy, Room);
        Take(greedy, Search);
        Take(greedy, Room with { Name = "hall" });
        Take(neighbour, Room);
        Take(neighbour, Search);
        // Ends the session named "room", which gives a seat back to greedy and also to neighbour,
        // whose own seat there never left. Both stood at their limit of 2, so the two joins below
        // pass only if each got one back.
        directory.Leave(master);
        Take(greedy, Room with { Name = "hall" });
        Take(neighbour, Room with { Name = "yard" });

        // The 0 is the player number in the refusal: "hall" was a third seat at the first try and
        // is player 1 at the second.
        Assert.Equal([1, 1, 0, 1], greedy.Where(notice => notice.Kind is NoticeKind.Seated or NoticeKind.Refused).Select(notice => notice.Player));
        Assert.Equal(Refusal.RelayFull, greedy.Single(notice => notice.Kind == NoticeKind.Refused).Reason);
        Assert.Equal([2, 2, 1], neighbour.Where(notice => notice.Kind == NoticeKind.Seated).Select(notice => notice.Player));
    }

    private static Dictionary<string, PropertyValue> Properties(params (string, PropertyValue)[] pairs) => pairs.ToDictionary();

    private (Seat Seat, List<Notice> Notices) Join(JoinRequest request)
    {
        var notices = new List<Notice>();
        var seat = new Seat(notices.Add);
        // Join returns true for a refused request as well, so callers look for a refusal in the
        // notices. The returned list keeps filling as later calls reach the seat.
        Assert.True(_directory.Join(seat, request));
        return (seat, notices);
    }
}
