using System.Text;
using Pastimo.Protocol;

namespace Pastimo.Tests.TicTacToe.Online;

/// <summary>The second player of a session as another client would write it from docs/online.md: byte by byte, and free to cheat.</summary>
internal sealed class ScriptedPeer
{
    private const int MoveChannel = 256;

    private readonly SessionDirectory _relay;
    private readonly Seat _seat;

    /// <summary>Joins the session that the device has just opened.</summary>
    public ScriptedPeer(SessionDirectory relay, OnlineDevice device)
    {
        (_relay, _seat) = (relay, new Seat(Notices.Add));
        relay.Join(_seat, device.Network.LastLink!.Request);
    }

    public List<Notice> Notices { get; } = [];

    public IEnumerable<byte[]> MovesReceived => Notices.Where(notice => notice.Kind == NoticeKind.Message).Select(notice => notice.Data!);

    public static byte[] MoveBytes(int x, int y) =>
        [0x04, 0x2F, .. Int(0), .. Text("CellPosition"), 0x17, .. Text("X"), .. Int(x), 0x17, .. Text("Y"), .. Int(y), 0x05];

    /// <param name="draw">The seat draw; by default the highest or the lowest there is.</param>
    public static byte[] Record(bool movesFirst = true, string name = "Eve", int avatar = 1, int size = 3, int? draw = null)
    {
        var text = Encoding.UTF8.GetBytes(name);
        return [0, 2, (byte)text.Length, .. text, .. Int(avatar), .. Int(size), .. Int(draw ?? (movesFirst ? 10 : 0))];
    }

    public void Publish(byte[] record) => _relay.Publish(_seat, record);

    public void Send(byte[] payload, int target = MoveChannel) => _relay.Send(_seat, target, payload);

    public void Move(int x, int y) => Send(MoveBytes(x, y));

    public void Leave() => _relay.Leave(_seat);

    private static byte[] Int(int value) => BitConverter.GetBytes(value);

    private static byte[] Text(string text) => [0x01, .. Int(text.Length), .. Encoding.Unicode.GetBytes(text)];
}
