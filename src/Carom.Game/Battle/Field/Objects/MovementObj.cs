namespace Carom.Game.Battle;

/// <summary>A block that slides to and fro between its place and a mark, whoever's turn it is.</summary>
public sealed class MovementObj : MapObject
{
    public float movetime;
    public SceneObject? targetobj;

    private float updateTime;
    private Vector3 startPosition,
        endPosition,
        resultpos;
    private MoveMethod moveMethod;
    private RigidBody? ridbody;

    public enum MoveMethod
    {
        MOVE_FORWARD,
        MOVE_BACKWARD,
    }

    protected override void OnStarted()
    {
        startPosition = Transform.Position;
        endPosition = targetobj.OrNull()?.Transform.Position ?? startPosition;
        base.OnStarted();
        ridbody = Get<RigidBody>();
    }

    protected override void OnFrame()
    {
        // Departure: a block without a pass time stays where it is; its share of the pass would be no number. In a
        // fixed-point battle it has no engine body and stays put on every client alike; no shared battle's map has one.
        if (ridbody == null || movetime <= 0)
            return;
        float progress = updateTime / movetime;
        if (progress > 1)
        {
            (progress, updateTime) = (progress % 1, 0);
            moveMethod = moveMethod == MoveMethod.MOVE_FORWARD ? MoveMethod.MOVE_BACKWARD : MoveMethod.MOVE_FORWARD;
        }
        resultpos = Vector3.Lerp(
            startPosition,
            endPosition,
            moveMethod == MoveMethod.MOVE_FORWARD ? progress : 1 - progress
        );
        MovePosition(resultpos.asVec2());
        updateTime += CommonTools.GetDeltaTime();
    }
}
