namespace Carom.Game.Core;

/// <summary>Keeps its object alive across scene changes.</summary>
public sealed class DontDestroyObject : Behaviour
{
    protected override void OnWake() => Owner.Persist();
}
