namespace Carom.Game.DevTools;

/// <summary>The root of debug objects left in a scene: it switches itself off and removes itself with all below it.</summary>
public sealed class DebugRoot : Behaviour
{
    protected override void OnWake()
    {
        Owner.SetActive(false);
        Owner.Destroy();
    }
}
