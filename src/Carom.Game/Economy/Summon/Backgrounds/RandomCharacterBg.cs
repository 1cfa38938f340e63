namespace Carom.Game.Economy;

/// <summary>
/// Dresses the summon lobby: a pattern tiled across the screen, which the server may swap for a picture of its own
/// choosing, under a red glow that closes in from the edges.
/// </summary>
public sealed class RandomCharacterBg : Behaviour
{
    /// <summary>The server's row that names the pattern of the summon screens.</summary>
    public const string SetupKey = "randomcharacterbg";

    private const string GlowImage = "pve_crazy_effect_red";
    private static readonly Vector2 TileSize = new(114, 166);

    public Picture? tileBg;
    public Picture? gradationBg;

    protected override void OnStarted()
    {
        if (tileBg != null)
            DressTile(tileBg);
        if (gradationBg != null)
            gradationBg.Texture = AssetBundleManager.instance.LoadBackgroundImage(GlowImage);
    }

    private static void DressTile(Picture tile)
    {
        var original = tile.Texture;
        var chosen = ChosenPattern();
        if (chosen != null)
            tile.Texture = chosen;
        if (original == null || tile.Texture == null)
            return;
        // Our pictures are sized rather than scaled, so the size counts the tiles across them.
        var repeats = tile.Size / TileSize;
        tile.Texture.Repeats = true;
        tile.UvRect = new Rect(-repeats.X / 2, -repeats.Y / 2, repeats.X, repeats.Y);
    }

    /// <summary>The background picture that the server's setup row names, if it names one that loads.</summary>
    internal static Texture? ChosenPattern() =>
        UserDB.instance.GetGameSetup(SetupKey) is { value1.Length: > 0 } setup
            ? AssetBundleManager.instance.LoadBackgroundImage(setup.value1)
            : null;
}
