namespace Carom.Game.Battle;

/// <summary>Marks the object under which the displays that follow units are put.</summary>
public sealed class HUDRoot : Behaviour
{
    public static SceneObject? go { get; private set; }

    protected override void OnWake() => go = Owner;
}
