namespace Carom.Game.Battle;

public sealed partial class b2Physics
{
    private readonly ContactLog begun = new();
    private readonly ContactLog ended = new();

    private void BeginContact(FixedContact contact)
    {
        if (bWarmedUp)
            begun.Record(contact);
    }

    private void EndContact(FixedContact contact)
    {
        if (bWarmedUp)
            ended.Record(contact);
    }

    /// <summary>A contact of the last step. The normal points from <paramref name="one"/> to <paramref name="other"/>.</summary>
    public readonly record struct CollisionLog(
        Component one,
        Component other,
        FixedVector2 point,
        FixedVector2 normal,
        bool isTrigger
    );

    /// <summary>Keeps a step's contacts, one for each pair of owners, until the world may be changed again.</summary>
    private sealed class ContactLog
    {
        private readonly HashSet<(int, int)> pairs = [];
        private readonly List<CollisionLog> logs = [];

        public void Record(FixedContact contact)
        {
            if (
                contact is { A.Owner: Component one, B.Owner: Component other }
                && pairs.Add((Math.Min(one.InstanceId, other.InstanceId), Math.Max(one.InstanceId, other.InstanceId)))
            )
                logs.Add(new(one, other, contact.Point, contact.Normal, contact.IsSensor));
        }

        /// <summary>A trigger message carries the other component; a collision, the other object, the point and the normal.</summary>
        public void Deliver(string triggerMessage, string collisionMessage)
        {
            // A receiver that destroys a body ends its contacts, so the list can grow under the loop.
            for (int i = 0; i < logs.Count; i++)
            {
                var (one, other, point, normal, isTrigger) = logs[i];
                if (!isTrigger)
                {
                    Collide(other, one, normal);
                    Collide(one, other, -normal);
                }
                else if (one != null && other != null)
                {
                    other.Owner.Send(triggerMessage, one);
                    one.Owner.Send(triggerMessage, other);
                }

                void Collide(Component receiver, Component partner, FixedVector2 away) =>
                    receiver
                        .OrNull()
                        ?.Owner.Send(
                            collisionMessage,
                            new List<object?> { partner.OrNull()?.Owner, point.asVector3(), away.asVector3() }
                        );
            }
            logs.Clear();
            pairs.Clear();
        }
    }
}
