/*
 * Finds the overlapping pairs afresh in each Update and reports how they differ from those of the
 * call before. FindOverlaps fills inside from the colliders' present outlines, while the earlier
 * pairs wait in wasInside. Forget strikes a collider from inside between calls, so the next Update
 * does not report that it left.
 */
namespace Carom.Engine.Physics;

/// <summary>Remembers what stands in which trigger. Of each pair, at least one rides a rigid body.</summary>
internal sealed class TriggerTracker
{
    private readonly List<(Collider Collider, Outline Outline, RigidBody? Body)> shapes = [];
    private readonly List<(Collider Trigger, Collider Visitor, bool Entered)> crossings = [];
    private List<(Collider Trigger, Collider Visitor)> inside = [];
    private List<(Collider Trigger, Collider Visitor)> wasInside = [];

    public void Forget(Collider collider)
    {
        for (int i = inside.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(inside[i].Trigger, collider) || ReferenceEquals(inside[i].Visitor, collider))
                inside.RemoveAt(i);
        }
    }

    /// <summary>Returns who left and then who entered since the last call.</summary>
    public List<(Collider Trigger, Collider Visitor, bool Entered)> Update(List<Collider> colliders)
    {
        (inside, wasInside) = (wasInside, inside);
        // After the swap this list holds the pairs from two calls ago, which must go before new
        // ones are added.
        inside.Clear();
        if (colliders.Exists(static collider => collider.IsTrigger))
            FindOverlaps(colliders);

        crossings.Clear();
        AddCrossings(wasInside, except: inside, entered: false);
        AddCrossings(inside, except: wasInside, entered: true);
        // The same list is refilled by the next Update, so the result holds only until then.
        return crossings;
    }

    private void AddCrossings(
        List<(Collider Trigger, Collider Visitor)> pairs,
        List<(Collider, Collider)> except,
        bool entered
    )
    {
        foreach (var pair in pairs)
        {
            if (!except.Contains(pair))
                crossings.Add((pair.Trigger, pair.Visitor, entered));
        }
    }

    private void FindOverlaps(List<Collider> colliders)
    {
        foreach (var collider in colliders)
            shapes.Add((collider, collider.Outline, collider.Body));

        foreach (var trigger in shapes)
        {
            if (!trigger.Collider.IsTrigger)
                continue;
            foreach (var visitor in shapes)
            {
                // Two triggers come up twice in these loops. With ids 3 and 7, only trigger 3 with
                // visitor 7 counts, and the equality keeps a trigger from visiting itself.
                bool countedTheOtherWay =
                    visitor.Collider.IsTrigger && visitor.Collider.InstanceId <= trigger.Collider.InstanceId;
                // Colliders on the same body are passed over, and so are two without a body, since
                // both are null.
                if (
                    !countedTheOtherWay
                    && trigger.Body != visitor.Body
                    && LayerMatrix.Meet(trigger.Collider.Owner.Layer, visitor.Collider.Owner.Layer)
                    && trigger.Outline.Overlaps(visitor.Outline)
                )
                    inside.Add((trigger.Collider, visitor.Collider));
            }
        }
        shapes.Clear();
    }
}
