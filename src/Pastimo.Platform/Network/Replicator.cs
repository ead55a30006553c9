/*
 * Holds the objects of one session in a dictionary keyed by owner and slot, so that both devices
 * name the same object by the same number. Local changes only set a flag; the session runner's
 * update calls Flush, which publishes the local player's whole record. Incoming records create or
 * update copies of the peer's objects, while calls are passed to the one object they address.
 * After Close nothing more is sent, though the objects stay readable.
 */
using Pastimo.Platform.Network.Links;

namespace Pastimo.Platform.Network;

/// <summary>
/// Keeps the shared objects of one session alike on both devices. All that a player owns travels as that player's one record:
/// the slot of its player object, then for each object in slot order its template id and its state.
/// </summary>
internal sealed class Replicator(IRelayLink link, Node root, IReadOnlyList<SharedTemplate> templates, int localPlayer)
{
    /// <summary>
    /// Players are numbered from 1, so addresses 0 to 255 are left to scene objects.
    /// </summary>
    private const int SceneOwner = 0;
    private const int MaxObjectsPerPlayer = 8;
    private const int SlotsPerOwner = 256;
    /// <summary>
    /// Lies above the highest slot a player can fill, 7, so looking it up finds no object.
    /// </summary>
    private const byte NoSlot = byte.MaxValue;

    private readonly Dictionary<int, SharedObject> _objects = [];
    private readonly Dictionary<int, SharedObject> _playerObjects = [];
    private bool _isChanged;

    public int LocalPlayer => localPlayer;

    public bool IsOpen { get; private set; } = true;

    public int CallsSent { get; private set; }

    public void Close() => IsOpen = false;

    public void MarkChanged() => _isChanged = true;

    public SharedObject Spawn(SharedTemplate template)
    {
        MarkChanged();
        // Nothing is ever removed from the dictionary, so the count of owned objects is the next
        // free slot.
        return Create(template, localPlayer, OwnedBy(localPlayer).Count());
    }

    /// <summary>
    /// Scene objects bypass Create and its limit, and their state is in no record, since
    /// WriteRecord takes only the local player's objects.
    /// </summary>
    public void AddSceneObject(SharedObject placed) => Add(placed, SceneOwner, OwnedBy(SceneOwner).Count());

    public SharedObject? GetPlayerObject(int player) => _playerObjects.GetValueOrDefault(player);

    public void SetPlayerObject(SharedObject own)
    {
        _playerObjects[localPlayer] = own;
        MarkChanged();
    }

    /// <summary>Publishes the record if it has changed, so that the changes of one frame arrive together.</summary>
    public void Flush()
    {
        if (_isChanged && IsOpen)
        {
            _isChanged = false;
            link.Publish(WriteRecord());
        }
    }

    public void SendCall(SharedObject target, byte[] payload)
    {
        if (IsOpen)
        {
            // The record goes first, so that the peer has a newly spawned target before a call
            // names it.
            Flush();
            link.Send(Address(target.Owner, target.Slot), payload);
            CallsSent++;
        }
    }

    public void ReceiveCall(int sender, int address, byte[] payload)
    {
        if (_objects.TryGetValue(address, out var target))
        {
            target.OnCall(sender, payload);
        }
        else
        {
            App.Log.Warning($"A call from player {sender} names no shared object and was dropped.");
        }
    }

    public void ReceiveRecord(int owner, byte[] record)
    {
        try
        {
            // A record that is cut short or empty ends in EndOfStreamException, which is an
            // IOException and so is caught here.
            ReadRecord(owner, record);
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or FormatException)
        {
            App.Log.Warning($"The record of player {owner} does not decode and was dropped: {exception.Message}");
        }
    }

    /// <summary>
    /// Slot 3 of player 2 becomes 2 * 256 + 3 = 515.
    /// </summary>
    private static int Address(int owner, int slot) => (owner * SlotsPerOwner) + slot;

    private IEnumerable<SharedObject> OwnedBy(int owner) => _objects.Values.Where(item => item.Owner == owner).OrderBy(item => item.Slot);

    private byte[] WriteRecord()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((byte?)GetPlayerObject(localPlayer)?.Slot ?? NoSlot);
        foreach (var own in OwnedBy(localPlayer))
        {
            writer.Write(own.TemplateId);
            own.WriteState(writer);
        }

        return stream.ToArray();
    }

    private void ReadRecord(int owner, byte[] record)
    {
        using var reader = new BinaryReader(new MemoryStream(record));
        var playerSlot = reader.ReadByte();
        // Slots are not written but counted, so ReadState must consume exactly what WriteState
        // wrote, or the next template id is read from the wrong byte.
        for (var slot = 0; reader.BaseStream.Position < record.Length; slot++)
        {
            var id = reader.ReadByte();
            var copy = _objects.GetValueOrDefault(Address(owner, slot)) ?? Create(Template(id), owner, slot);
            if (copy.TemplateId != id)
            {
                throw new InvalidDataException("An object has changed its kind.");
            }

            copy.ReadState(reader);
        }

        // Looked up after the loop, because this same record may have just created the object.
        // NoSlot matches nothing and leaves the earlier entry.
        if (_objects.TryGetValue(Address(owner, playerSlot), out var playerObject))
        {
            _playerObjects[owner] = playerObject;
        }
    }

    private SharedTemplate Template(byte id) =>
        templates.FirstOrDefault(template => template.Id == id) ?? throw new InvalidDataException($"There is no template {id}.");

    private SharedObject Create(SharedTemplate template, int owner, int slot)
    {
        if (slot >= MaxObjectsPerPlayer)
        {
            // Thrown to the caller of a local Spawn, but caught and logged when a peer's record
            // causes it.
            throw new InvalidDataException($"A player can own at most {MaxObjectsPerPlayer} objects.");
        }

        var created = template.Create();
        created.TemplateId = template.Id;
        Add(created, owner, slot);
        root.Holding(created.On(created.GetType().Name));
        return created;
    }

    private void Add(SharedObject item, int owner, int slot)
    {
        item.Attach(this, owner, slot);
        _objects.Add(Address(owner, slot), item);
    }
}
