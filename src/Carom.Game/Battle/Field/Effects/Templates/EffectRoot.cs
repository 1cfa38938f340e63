namespace Carom.Game.Battle;

/// <summary>Shows an effect's layers to whichever camera sees the place where it was put, and may end it by itself.</summary>
public sealed class EffectRoot : Behaviour
{
    /// <summary>With none, whoever plays the effect removes it.</summary>
    public float? seconds;

    protected override void OnStarted()
    {
        foreach (var part in GetAllInChildren<Transform>(includeInactive: true))
            part.Owner.Layer = Owner.Layer;
        if (seconds is { } delay)
            Owner.Destroy(delay);
    }
}
