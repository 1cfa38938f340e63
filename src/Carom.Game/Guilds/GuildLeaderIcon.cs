/*
 * Builds a framed slot for a character's picture and fills it by character id; Layout hands out
 * the Picture that Show needs later.
 */
namespace Carom.Game.Guilds;

/// <summary>The icon of a member's leader in the guild's member rows.</summary>
public static class GuildLeaderIcon
{
    public const float Size = 68;

    public static Node Layout(out Picture icon) =>
        ItemFrame(
                "Leader",
                Art("Icon", out icon).Fill().With<Picture>(face => face.SharedMaterial = new Material(Shading.Doubled))
            )
            .Size(Size)
            .Pad(4);

    public static void Show(Picture icon, int characterId)
    {
        // An id without character info loads with a null asset name and is tinted white.
        var leader = GameDB.instance.GetCharacterInfo(characterId);
        icon.Texture = AssetBundleManager.instance.LoadCharacterIconAsset(leader?.illust);
        icon.Color = leader?.GetIllustRGB() ?? Color.White;
    }
}
