namespace Carom.Game.Battle;

/// <summary>The body of an actor that nothing can push. Its object follows at once when it is placed.</summary>
public sealed class b2StaticBody : b2BodyBase
{
    public override void SetPosition(FixedVector2 position)
    {
        base.SetPosition(position);
        SyncFromLockstep();
    }
}
