/*
 * Turns solver contacts into enter, stay and exit calls on the components beside each collider. A
 * step runs in order: BeginStep empties the notes, NoteBegun and NoteLasting gather pairs, and
 * Report compares them with the pairs already entered, which are the only ones kept from step to
 * step. Withdraw ends a collider's contacts outside that cycle, at once or, while listeners are
 * being told, right after the current pair.
 */
using SolverContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Pastimo.Engine.Physics;

/// <summary>Notes what touches while the solver runs, and tells the listeners afterwards, when they are free to change anything.</summary>
internal sealed class ContactTracker(AppLog log)
{
    private readonly List<Pair> _begun = [];
    private readonly List<Pair> _lasting = [];
    private readonly List<Pair> _entered = [];
    /// <summary>
    /// Colliders taken out since the last BeginStep. Their noted pairs are passed over for the rest
    /// of the step.
    /// </summary>
    private readonly HashSet<Collider> _withdrawn = [];
    private bool _isTelling;

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    public void BeginStep()
    {
        _begun.Clear();
        _lasting.Clear();
        _withdrawn.Clear();
    }

    public void NoteBegun(SolverContact contact) => Note(_begun, contact);

    public void NoteLasting(SolverContact contact) => Note(_lasting, contact);

    /// <summary>
    /// A touch that began and ended within one step is in the begun list only, so it gets an enter
    /// and an exit but no stay. Going through the lasting list for enters as well catches pairs
    /// that were never noted as begun.
    /// </summary>
    public void Report()
    {
        ReportEnters(_begun);
        ReportEnters(_lasting);
        ReportExits(_lasting, static (lasting, pair) => !lasting.Contains(pair));
        foreach (var pair in _lasting)
        {
            if (!IsWithdrawn(pair))
            {
                Tell(pair, Phase.Stay);
            }
        }
    }

    public void Withdraw(Collider collider)
    {
        _withdrawn.Add(collider);
        if (!_isTelling)
        {
            ReportExits(collider, static (gone, pair) => pair.A == gone || pair.B == gone);
        }
    }

    /// <summary>
    /// Reads the entered pairs, so the answer is already true inside the enter call and already
    /// false inside the exit call. Overlaps with triggers count too.
    /// </summary>
    public bool AreTouching(Body body, Collider collider)
    {
        foreach (var pair in _entered)
        {
            if ((pair.A == collider && pair.B.Body == body) || (pair.B == collider && pair.A.Body == body))
            {
                return true;
            }
        }

        return false;
    }

    private static void Note(List<Pair> pairs, SolverContact contact)
    {
        // Collider.WriteTo puts the collider in each fixture's tag. Equality ignores point and
        // normal, so this bare pair is enough to look for duplicates: a collider made of several
        // fixtures can meet another in several contacts, and the first one noted stands for all.
        var pair = new Pair((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag, default, default);
        if ((pair.A.IsTrigger && pair.B.IsTrigger) || pairs.Contains(pair))
        {
            return;
        }

        contact.GetWorldManifold(out var normal, out var points);
        // The normal is a direction, so it is copied without the unit conversion that the point
        // needs.
        pairs.Add(pair with { Point = points[0].ToWorld(), Normal = new Vector2(normal.X, normal.Y) });
    }

    private static void Deliver((Component Listener, Contact Contact, bool IsTrigger, Phase Phase) call)
    {
        // A component that implements neither interface matches no case and hears nothing.
        switch (call)
        {
            case (ITriggerListener listener, _, true, Phase.Enter): listener.OnTriggerEnter(call.Contact.Other); break;
            case (ITriggerListener listener, _, true, Phase.Stay): listener.OnTriggerStay(call.Contact.Other); break;
            case (ITriggerListener listener, _, true, Phase.Exit): listener.OnTriggerExit(call.Contact.Other); break;
            case (IContactListener listener, _, false, Phase.Enter): listener.OnContactEnter(call.Contact); break;
            case (IContactListener listener, _, false, Phase.Stay): listener.OnContactStay(call.Contact); break;
            case (IContactListener listener, _, false, Phase.Exit): listener.OnContactExit(call.Contact); break;
        }
    }

    private void ReportEnters(List<Pair> pairs)
    {
        foreach (var pair in pairs)
        {
            if (!IsWithdrawn(pair) && !_entered.Contains(pair))
            {
                // Entered before telling, so a withdrawal by a listener finds the pair and can end
                // it. The stored point and normal are those of the enter, and the later exit
                // reports them again.
                _entered.Add(pair);
                Tell(pair, Phase.Enter);
            }
        }
    }

    private void ReportExits<T>(T state, Func<T, Pair, bool> hasEnded)
    {
        for (var index = 0; index < _entered.Count; index++)
        {
            var pair = _entered[index];
            if (hasEnded(state, pair))
            {
                // Removed before telling, since Tell searches this list again and would otherwise
                // report the same exit twice.
                _entered.RemoveAt(index);
                Tell(pair, Phase.Exit);

                // A listener may have ended other contacts, so the search starts over.
                index = -1;
            }
        }
    }

    private bool IsWithdrawn(Pair pair) => _withdrawn.Contains(pair.A) || _withdrawn.Contains(pair.B);

    /// <summary>
    /// The normal runs from A to B, so it is negated for A: with A to the left of B it is (1, 0),
    /// and A receives (-1, 0), away from B.
    /// </summary>
    private void Tell(Pair pair, Phase phase)
    {
        var isTrigger = pair.A.IsTrigger || pair.B.IsTrigger;
        _isTelling = true;
        Tell(pair.A.Node, new Contact(pair.B, pair.Point, -pair.Normal), isTrigger, phase);
        Tell(pair.B.Node, new Contact(pair.A, pair.Point, pair.Normal), isTrigger, phase);
        _isTelling = false;

        // What a listener withdrew ends only now, so that neither side hears an exit before its enter.
        ReportExits(this, static (tracker, other) => tracker.IsWithdrawn(other));
    }

    private void Tell(Node node, Contact contact, bool isTrigger, Phase phase)
    {
        // Goes by index because a listener may add or remove components during the loop, which
        // would break an enumerator.
        for (var index = 0; index < node.Components.Count; index++)
        {
            var component = node.Components[index];
            if (component.IsRunning || (phase == Phase.Exit && !component.IsDestroyed))
            {
                log.Guard((component, contact, isTrigger, phase), Deliver);
            }
        }
    }

    /// <summary>Two colliders that touch, equal to any pair of the same two. The normal points from A to B.</summary>
    private readonly record struct Pair(Collider A, Collider B, Vector2 Point, Vector2 Normal)
    {
        public bool Equals(Pair other) => (A == other.A && B == other.B) || (A == other.B && B == other.A);

        /// <summary>
        /// XOR gives the same hash in either order, as Equals demands.
        /// </summary>
        public override int GetHashCode() => A.GetHashCode() ^ B.GetHashCode();
    }
}
