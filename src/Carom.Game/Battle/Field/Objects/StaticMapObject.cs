namespace Carom.Game.Battle;

/// <summary>A map object that never moves and is never cleared away, and so costs nothing in a physics step.</summary>
public sealed class StaticMapObject : MapObject
{
    protected override void OnFixedStep() { }
}
