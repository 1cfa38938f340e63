namespace Carom.Engine.Physics;

/// <summary>
/// Runs the rigid bodies after each fixed step's callbacks, then tells listeners what met. The physics library's world
/// is made with the first body, as most scenes have none and making it loads a hundred and more of its types, and
/// dropped with the last: the next scene's bodies then meet exactly as they did in any earlier run of that scene.
/// </summary>
internal static class PhysicsWorld
{
    private static MotionSolver? solver;
    private static readonly TriggerTracker Triggers = new();
    private static readonly List<Collider> Participants = [];

    public static void Add(RigidBody body) => (solver ??= new()).Add(body);

    public static void Remove(RigidBody body)
    {
        solver?.Remove(body);
        if (solver is { IsEmpty: true })
            solver = null;
    }

    public static void Forget(Collider collider)
    {
        solver?.Forget(collider);
        Triggers.Forget(collider);
    }

    public static void Step(float seconds)
    {
        if (solver is not { IsEmpty: false })
            return;

        foreach (var collider in Collider.Active)
        {
            if (LayerMatrix.MeetsAny(collider.Owner.Layer))
                Participants.Add(collider);
            else
                solver.Forget(collider);
        }
        var contacts = solver.Step(seconds, Participants);
        var crossings = Triggers.Update(Participants);
        Participants.Clear();

        foreach (var (a, b, entered) in crossings)
        {
            TellCrossing(a, b, entered);
            TellCrossing(b, a, entered);
        }
        foreach (var (a, b, point, normal) in contacts)
        {
            TellContact(a, new(b, point, -normal));
            TellContact(b, new(a, point, normal));
        }
    }

    private static void TellCrossing(Collider collider, Collider other, bool entered)
    {
        if (entered)
            Tell<ITriggerListener>(collider, other, listener => listener.OnTriggerEntered(other));
        else
            Tell<ITriggerListener>(collider, other, listener => listener.OnTriggerExited(other));
    }

    private static void TellContact(Collider collider, Collision collision) =>
        Tell<ICollisionListener>(collider, collision.Other, listener => listener.OnCollisionBegan(collision));

    private static void Tell<T>(Collider collider, Collider other, Action<T> call)
        where T : class
    {
        if (collider == null || other == null)
            return;

        var body = collider.Body;
        T[] listeners =
            body == null || body.Owner == collider.Owner
                ? [.. collider.Owner.GetAll<T>()]
                : [.. collider.Owner.GetAll<T>(), .. body.Owner.GetAll<T>()];
        foreach (var listener in listeners)
        {
            try
            {
                call(listener);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, collider);
            }
        }
    }
}
