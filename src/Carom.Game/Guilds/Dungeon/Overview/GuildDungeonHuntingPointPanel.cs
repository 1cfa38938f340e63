namespace Carom.Game.Guilds;

/// <summary>A small gauge of hunting points whose bar starts at half.</summary>
public sealed class GuildDungeonHuntingPointPanel : Behaviour
{
    private const float Start = 0.5f;

    public Slider bar = null!;

    protected override void OnWake() => bar.Set(Start);
}
