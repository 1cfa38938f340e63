namespace Carom.Engine.Ui;

/// <summary>Plays a named sound when its object is clicked.</summary>
public sealed class ButtonSound : ButtonAction
{
    public string Sound = "";

    /// <summary>Set by the game, which owns the sounds and their volume.</summary>
    public static Action<string>? Player { get; set; }

    public override void Fire() => Player?.Invoke(Sound);
}
