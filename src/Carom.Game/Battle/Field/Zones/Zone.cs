/*
 * Keeps the actors whose pivot collider stands inside a trigger area and plays an effect on them
 * at set moments. The trigger callbacks reduce a collider to its unit and hand it to the dispatch
 * methods, which fill the entered sets; the turn and action hooks then read those sets and call
 * DoAction. Entries before startgame are also listed apart. BuildBson and ParseBson carry the
 * three collections between peers as serials, because instance ids key them only locally.
 */
using MongoDB.Bson;

namespace Carom.Game.Battle;

/// <summary>An area of the map that keeps track of who stands in it, and acts on them.</summary>
public class Zone : Behaviour, ITriggerListener
{
    /// <summary>Zones on this layer feel a unit's feet.</summary>
    public const string FootLayer = "ZoneLayer";

    /// <summary>Areas on this layer feel a unit's whole body.</summary>
    public const string BodyLayer = "ForceZoneLayer";

    private const string Pivot = "PivotCollider";
    private const float GroundDepth = 10;

    public long objectSrl;

    /// <summary>When it acts, besides the start of a turn.</summary>
    public InvokeTime invokeTime;
    public SceneObject? effectPrefab;
    public string? effectSound;
    public SceneObject? zoneEffectPrefab;

    /// <summary>
    /// Keyed by InstanceId, so a repeated entry of the same actor keeps one record and its first
    /// place in the order.
    /// </summary>
    public readonly OrderedDictionary<int, Actor> enteredActors = [];
    /// <summary>
    /// Entries since the last OnCharacterActionEnd, which empties it.
    /// </summary>
    public readonly OrderedDictionary<int, Actor> thisTimeEnteredActors = [];
    /// <summary>
    /// Changes only while startgame is false, so leaving the zone later does not take an actor off
    /// this list. Being a list, it needs the Contains check on entry to stay free of duplicates.
    /// </summary>
    public readonly List<Actor> preGamestartActors = [];
    /// <summary>
    /// While false, entries are recorded but InvokeTime.Always does not act on them.
    /// </summary>
    public bool startgame;

    public enum InvokeTime
    {
        TurnStart,
        ActionEnd,
        Always,
    }

    /// <summary>A copy, since acting on one may remove it.</summary>
    private protected List<Actor> Occupants => [.. enteredActors.Values.Where(actor => actor != null)];

    public static void PairLayers()
    {
        LayerMatrix.Set(Layers.Named(FootLayer), Layers.Named("CharacterPivotLayer"), true);
        LayerMatrix.Set(Layers.Named(BodyLayer), Layers.Default, true);
    }

    public int GetEnteredActor() => enteredActors.Count;

    /// <summary>
    /// Runs whatever invokeTime is, so a zone set to Always acts both on entry and at each turn
    /// start of the actor's side.
    /// </summary>
    public void OnTurnStart(TeamSide side) => Occupants.FindAll(actor => actor.side == side).ForEach(DoAction);

    public void OnCharacterActionEnd(TeamSide side)
    {
        if (invokeTime == InvokeTime.ActionEnd)
            Occupants.FindAll(actor => thisTimeEnteredActors.ContainsKey(actor.InstanceId)).ForEach(DoAction);
        // The clear stands outside the condition, so newcomers are forgotten after the action in
        // every mode and ActionEnd acts on an entry once.
        thisTimeEnteredActors.Clear();
    }

    public virtual void DoAction(Actor actor)
    {
        Battlefield.PlayOn(effectPrefab, actor.Transform, -actor.boundCenterOffset);
        SoundManager.instance.Play(effectSound);
    }

    public void _DispatchTriggerEnter(Component other)
    {
        if (other.Get<Actor>() is not { } actor)
            return;
        actor.enteredZone = this;
        if (!startgame && !preGamestartActors.Contains(actor))
            preGamestartActors.Add(actor);
        enteredActors.TryAdd(actor.InstanceId, actor);
        thisTimeEnteredActors.TryAdd(actor.InstanceId, actor);
        if (invokeTime == InvokeTime.Always && startgame)
            DoAction(actor);
    }

    public void _DispatchTriggerExit(Component other)
    {
        if (other.Get<Actor>() is not { } actor)
            return;
        actor.enteredZone = null;
        if (!startgame)
            preGamestartActors.Remove(actor);
        exitActor(actor.InstanceId);
    }

    /// <summary>
    /// Clears the two entered sets only; enteredZone and preGamestartActors are left to the caller.
    /// An unknown id does nothing.
    /// </summary>
    public void exitActor(int instanceID)
    {
        enteredActors.Remove(instanceID);
        thisTimeEnteredActors.Remove(instanceID);
    }

    public virtual BsonDocument BuildBson()
    {
        var document = new BsonDocument();
        Write(nameof(enteredActors), enteredActors.Values);
        Write(nameof(thisTimeEnteredActors), thisTimeEnteredActors.Values);
        Write(nameof(preGamestartActors), preGamestartActors);
        return document;

        void Write(string key, IEnumerable<Actor> actors)
        {
            // The fallen are left out: a peer still holds their bodies and would put them back in the zone.
            var serials = new BsonArray(
                actors.OfType<Character>().Where(unit => !unit.isDead).Select(unit => $"{unit.characterSrl}")
            );
            // An empty list writes no key at all; Read turns the missing key back into an empty
            // array.
            document.Add(key, serials, serials.Count > 0);
        }
    }

    public void ParseBson(BsonDocument document) => ParseBson(Read(new StateReader(document)));

    /// <summary>What the battle state holds of a zone, as <see cref="BuildBson"/> writes it: serials as text.</summary>
    internal static ZoneState Read(StateReader document)
    {
        return new(
            Serials(nameof(enteredActors)),
            Serials(nameof(thisTimeEnteredActors)),
            Serials(nameof(preGamestartActors))
        );

        // One bad element rejects the whole list: "12" and "x" together give null from the lambda,
        // not a list holding 12, and null ends as an empty array.
        long[] Serials(string key) =>
            document.Maybe(
                key,
                value =>
                    value is BsonArray list
                    && list.All(serial => serial.IsString && long.TryParse(serial.AsString, out _))
                        ? list.Select(serial => long.Parse(serial.AsString)).ToArray()
                        : null
            ) ?? [];
    }

    /// <summary>
    /// Replaces the contents rather than merging, and runs no DoAction. OfType drops serials for
    /// which no actor is found, so a restored set can be shorter than its serials.
    /// </summary>
    internal void ParseBson(ZoneState state)
    {
        Refill(enteredActors, state.Entered);
        Refill(thisTimeEnteredActors, state.ThisTimeEntered);
        preGamestartActors.Clear();
        preGamestartActors.AddRange(Find(state.PreGameStart));

        void Refill(OrderedDictionary<int, Actor> actors, long[] serials)
        {
            actors.Clear();
            foreach (var actor in Find(serials))
                actors.TryAdd(actor.InstanceId, actor);
        }

        static IEnumerable<Actor> Find(long[] serials) =>
            serials.Select(serial => BattleController.instance.FindActorByMultiSrl(serial)).OfType<Actor>();
    }

    void ITriggerListener.OnTriggerEntered(Collider other)
    {
        // Entry needs the physics warmed up and this zone's own collider enabled. Exit checks
        // neither, so an actor can still be taken out while the zone is switched off.
        if (UnitOf(other).OrNull() is { } unit && b2Physics.instance.bWarmedUp && Get<Collider>() is { Enabled: true })
            _DispatchTriggerEnter(unit);
    }

    void ITriggerListener.OnTriggerExited(Collider other)
    {
        if (UnitOf(other).OrNull() is { } unit)
            _DispatchTriggerExit(unit);
    }

    protected override void OnWake()
    {
        if (zoneEffectPrefab != null)
            CommonTools.AddChild(Owner, zoneEffectPrefab, applyChildTransfrom: true);
        Transform.LocalPosition = Transform.LocalPosition.WithZ(GroundDepth);
    }

    /// <summary>
    /// Only the pivot collider counts, so a unit's other colliders cannot enter it twice; the unit
    /// itself is the pivot's parent.
    /// </summary>
    private static Transform? UnitOf(Collider other) =>
        other.Enabled && other.Name == Pivot ? other.Transform.Parent : null;
}

/// <summary>The serials of the units in a zone: in it, come in this turn, and in it before the start.</summary>
internal sealed record ZoneState(long[] Entered, long[] ThisTimeEntered, long[] PreGameStart);
