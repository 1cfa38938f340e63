namespace Carom.Game.Guilds;

/// <summary>An object of a guild dungeon battle scene that holds each round's map and tints the screen for the round.</summary>
/// <remarks>The siege's battle takes its maps from its set-up record, so no scene of this game places one yet.</remarks>
public sealed class GuildDungeonHelper : Behaviour
{
    public SceneObject?[] rounds = [];
    public Picture? texture;
    public Color[] screenOverwrapTextureColor = [];

    /// <summary>Shows a round's map, leaving the others as they are, and tints the overlay for it.</summary>
    public SceneObject? OpenRound(int index)
    {
        if (rounds.ElementAtOrDefault(index).OrNull() is not { } round)
            return null;
        round.SetActive(true);
        if (texture.OrNull() is { } overlay && index < screenOverwrapTextureColor.Length)
            overlay.Color = screenOverwrapTextureColor[index];
        return round;
    }

    /// <summary>Shows only that round's map, then opens it.</summary>
    public SceneObject? ActiveRound(int index)
    {
        foreach (var (place, round) in rounds.Index())
            round.OrNull()?.SetActive(place == index);
        return OpenRound(index);
    }
}
