/*
 * Finds the actors and colliders of the map and gives them bodies in the fixed-point world.
 * AssignBodies gathers them from the named roots and hands each to _injectBody, which rounds its
 * place, gives it a numbered name and picks the kind of body. Bodies of actors are kept in bodyMap
 * under that new name and in a list by kind, and DestroyBody must clear both. Serials follow the
 * order of the calls, so clients must inject the same objects in the same order to agree on names.
 */
namespace Carom.Game.Battle;

public sealed partial class b2Physics
{
    private static readonly string[] teamRoots = ["Teams", "ActObjects"];
    private static readonly string[] staticRoots = ["StaticObjects"];
    private static readonly string[] colliderRoots = ["Colliders", "BGObjects", "SpecialZones"];
    private static long b2BodySerial;

    private readonly List<b2StaticBody> staticBodyList = [];
    private readonly List<b2RigidBody> rigidBodyList = [];
    private readonly List<Collider> staticColliderList = [];
    /// <summary>
    /// Keyed by the actor's name after its serial was added. Renaming the actor later would keep
    /// DestroyBody from finding its body.
    /// </summary>
    private readonly Dictionary<string, b2BodyBase> bodyMap = [];

    /// <summary>The next body serial. It goes into the object's name, by which all clients know the object.</summary>
    public static long Serial => ++b2BodySerial;

    /// <summary>Gives an actor its body, or makes a plain one for a collider of the map.</summary>
    public void _injectBody(Actor? actor, Collider? collider)
    {
        if (collider == null)
            return;
        // Rounding comes before a body is made, since the body is built from this transform.
        RoundPlace(collider.Transform);
        // The new name must be set before AddBody uses it as a key. With serial 7, "Rock" becomes
        // "Rock_7", so objects of the same name do not displace each other in the map.
        collider.Name = $"{collider.Name}_{Serial}";
        if (actor == null)
            CreateBody(collider, collider.Transform, null, collider, CollisionMask.Default, CollisionMask.Default);
        else if (collider.Get<RigidBody>() == null)
            staticBodyList.Add(AddBody<b2StaticBody>(actor, collider));
        else
            rigidBodyList.Add(AddBody<b2RigidBody>(actor, collider));
    }

    public void DestroyBody(Actor actor)
    {
        // An actor without a collider was never given a body, so its absence is no error.
        if (IsNative || actor.Get<Collider>() == null)
            return;
        if (!bodyMap.Remove(actor.Name, out var body))
        {
            CommonTools.LogError($"No actor : {actor.Name}");
            return;
        }
        rigidBodyList.RemoveAll(listed => listed == body);
        staticBodyList.RemoveAll(listed => listed == body);
        body.DestroyBody();
    }

    /// <summary>Puts a transformed unit's body where the old unit's was.</summary>
    public void ReplaceActorBody(Actor? oldActor, Actor? newActor)
    {
        // Read while the old actor still has its body; without an old actor the place is zero.
        var place = oldActor == null ? FixedVector2.Zero : physics.GetPosition(oldActor);
        if (newActor == null || newActor.b2CachedBody != null)
            return;
        // This renames the new actor, so the lookup below must come after it. Without a collider
        // no body is made.
        _injectBody(newActor, newActor.Get<Collider>());
        if (bodyMap.TryGetValue(newActor.Name, out var body) && body.b2Pos != place)
            body.b2Pos = place;
    }

    /// <summary>
    /// Names that the map does not have are dropped, so a map may lack any of these roots.
    /// </summary>
    private static IEnumerable<SceneObject> Roots(string[] names) =>
        names.Select(SceneObject.Find).OfType<SceneObject>();

    // Every client must start from the same numbers, whatever its floats made of the map.
    private static void RoundPlace(Transform place)
    {
        var turn = place.LocalRotation;
        place.SetLocalPlace(
            RoundAll(place.LocalPosition),
            new Quaternion(RoundAll(new(turn.X, turn.Y, turn.Z)), Round(turn.W)),
            RoundAll(place.LocalScale)
        );

        static float Round(float value) => (float)value.asXnum();
        static Vector3 RoundAll(Vector3 v) => new(Round(v.X), Round(v.Y), Round(v.Z));
    }

    private T AddBody<T>(Actor actor, Collider collider)
        where T : b2BodyBase, new()
    {
        var body = collider.Owner.Add<T>();
        bodyMap[actor.Name] = body;
        return body;
    }

    /// <summary>
    /// Team and collider roots are searched at every depth, but static roots only through their
    /// direct children. There an Actor takes precedence over a bare collider, so that one object
    /// does not get two bodies.
    /// </summary>
    private void AssignBodies()
    {
        var found = new BodyCollector([.. Roots(teamRoots).SelectMany(root => root.GetAllInChildren<Actor>())], []);
        foreach (var child in Roots(staticRoots).SelectMany(root => root.Transform))
        {
            if (child.Get<Actor>() is { } actor)
                found.actorList.Add(actor);
            else if (child.Get<Collider>() is { } collider)
                found.colliderList.Add(collider);
        }
        found.colliderList.AddRange(Roots(colliderRoots).SelectMany(root => root.GetAllInChildren<Collider>()));

        // Actors go first and so take the lower serials; swapping these two passes would change
        // the names.
        found.actorList.ForEach(actor => _injectBody(actor, actor.Get<Collider>()));
        found.colliderList.ForEach(collider => _injectBody(null, collider));
        staticColliderList.AddRange(found.colliderList);
    }

    private readonly record struct BodyCollector(List<Actor> actorList, List<Collider> colliderList);
}
