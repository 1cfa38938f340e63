/*
 * Keeps the list of touching pairs current and raises events for what changed. UpdateContacts
 * carries over the contacts of undisturbed bodies, pairs the disturbed ones anew, sorts by pair
 * order and merges the result with the previous list. Removing a body ends its contacts outside
 * that cycle, through EndContactsOf.
 */
namespace Carom.Engine.Physics;

public sealed partial class FixedWorld
{
    // Both lists are kept in pair order, so that what began and ended falls out of one merge.
    private List<FixedContact> contacts = [];
    private List<FixedContact> earlierContacts = [];

    /// <summary>Raised inside a step, before the solve. Record the contact, and change the world only afterwards.</summary>
    public event Action<FixedContact>? ContactBegan;

    /// <summary>Raised inside a step, and when a touching body is removed.</summary>
    public event Action<FixedContact>? ContactEnded;

    private void UpdateContacts()
    {
        (contacts, earlierContacts) = (earlierContacts, contacts);
        contacts.Clear();
        foreach (var contact in earlierContacts)
        {
            if (!contact.A.IsDisturbed && !contact.B.IsDisturbed)
                contacts.Add(contact);
        }

        // This needs its own pass, because Pair also reads the bounds of the other body, which may
        // be disturbed too.
        foreach (var body in bodies)
        {
            if (body.IsDisturbed)
                body.RefreshBounds();
        }
        foreach (var body in bodies)
        {
            if (body.IsDisturbed)
                Pair(body);
        }
        // The flags must last until all pairing is done, as Pair uses them to skip repeats.
        foreach (var body in bodies)
            body.IsDisturbed = false;

        contacts.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        ReportChanges();
    }

    private void Pair(FixedBody body)
    {
        var bounds = body.Bounds;
        foreach (var other in bodies)
        {
            // Of two disturbed bodies the one with the lower serial adds the pair. Equal serials
            // keep a body from meeting itself.
            bool alreadyPaired = other.IsDisturbed && other.Serial <= body.Serial;
            if (alreadyPaired || !bounds.Overlaps(other.Bounds) || !body.CanMeet(other))
                continue;

            var (a, b) = body.Serial < other.Serial ? (body, other) : (other, body);
            var gap = a.PlaceAt(a.Position).GapTo(b.PlaceAt(b.Position));
            if (gap.Width <= 0)
                contacts.Add(new(a, b, gap.Point, gap.Normal));
        }
    }

    private void ReportChanges()
    {
        // With 1-2 and 1-4 before, and 1-2 and 1-3 now, 1-2 passes silently, 1-3 begins, and 1-4
        // ends in the last loop.
        int earlier = 0;
        foreach (var contact in contacts)
        {
            while (earlier < earlierContacts.Count && earlierContacts[earlier].Order < contact.Order)
                ReportEnd(earlierContacts[earlier++]);

            if (earlier < earlierContacts.Count && earlierContacts[earlier].Order == contact.Order)
                earlier++;
            else
                ContactBegan?.Invoke(contact);
        }
        while (earlier < earlierContacts.Count)
            ReportEnd(earlierContacts[earlier++]);
    }

    private void EndContactsOf(FixedBody body)
    {
        bool Involves(FixedContact contact) => contact.A == body || contact.B == body;

        // The contacts leave the list before listeners hear of their end.
        var ended = contacts.FindAll(Involves);
        contacts.RemoveAll(Involves);
        ended.ForEach(ReportEnd);
    }

    private void ReportEnd(FixedContact contact) => ContactEnded?.Invoke(contact);
}
