namespace Carom.Game.Battle;

/// <summary>Gives a battle object a depth from its place, so that what stands lower on the map is drawn in front.</summary>
public sealed class BattleObjectZSorter : Behaviour
{
    private const float SidewaysBias = 0.2f;
    private const float FrontDepth = 0.1f;

    private Actor? actor;
    private RigidBody? rigiedbody;

    private static Map? Field => BattleController.instance.OrNull()?.map;

    public static float DepthAt(Vector2 place, Actor? actor = null)
    {
        var map = Field!;
        float bias = actor is MapObject { ignorexbias: true } ? 0f : place.X / map.mapminy * SidewaysBias;
        return bias + (place.Y - map.mapMinSizeY) / map.mapminy + FrontDepth;
    }

    /// <summary>Sorts at once, for an object that was placed before its start.</summary>
    public void ZOrder_Unsafe()
    {
        actor = Get<Actor>();
        rigiedbody = actor == null ? null : Get<RigidBody>();
        ZOrder();
    }

    public void ZOrder()
    {
        if (Field == null)
            return;
        var place = Transform.Position.XY();
        Transform.Position = place.WithZ(DepthAt(place, actor));
        // What cannot move is sorted once.
        Enabled &= rigiedbody != null;
    }

    protected override void OnStarted() => ZOrder_Unsafe();

    protected override void OnLateFrame()
    {
        if (rigiedbody == null || rigiedbody.Velocity != Vector3.Zero)
            ZOrder();
    }
}
