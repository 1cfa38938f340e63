namespace Carom.Game.Modes;

/// <remarks>The gate's colours: a plinth, a light in the doorway and its motes in the colour of the dungeon's element.</remarks>
public sealed partial class PvEWeeklyRegion
{
    private const string WindowImage = "day_dungeon_add";
    private const byte GlowFrom = 128;

    private static readonly Dictionary<CharacterProperty, ElementLook> Looks = new()
    {
        [CharacterProperty.Property_Fire] = new(
            "day_dungeon_fire",
            Color.FromBytes(250, 110, 60),
            Color.FromBytes(255, 215, 175),
            Color.FromBytes(255, 60, 60)
        ),
        [CharacterProperty.Property_Water] = new(
            "day_dungeon_water",
            Color.FromBytes(95, 160, 255),
            Color.FromBytes(190, 225, 255),
            Color.FromBytes(35, 75, 190)
        ),
        [CharacterProperty.Property_Wood] = new(
            "day_dungeon_wood",
            Color.FromBytes(180, 250, 145),
            Color.FromBytes(245, 255, 175),
            Color.FromBytes(45, 120, 40)
        ),
        [CharacterProperty.Property_Light] = new(
            "day_dungeon_light",
            Color.FromBytes(255, 255, 175),
            Color.FromBytes(255, 255, 205),
            Color.FromBytes(200, 115, 45)
        ),
        [CharacterProperty.Property_Dark] = new(
            "day_dungeon_dark",
            Color.FromBytes(170, 110, 255),
            Color.FromBytes(205, 165, 255),
            Color.FromBytes(120, 30, 190)
        ),
    };

    private Sprite topBg = null!;
    private Sprite bottom = null!;
    private Picture? winidowTexture;
    private TweenColor? windowGlow;
    private ParticleSystem? motes;

    private void ShowElement(bool isLocked)
    {
        bottom.Owner.SetActive(!isLocked);
        if (!isLocked && winidowTexture == null)
        {
            winidowTexture = openObj.Child<Picture>("window");
            winidowTexture.Texture = AssetBundleManager.instance.LoadBackgroundImage(WindowImage);
        }
        (windowGlow, motes) = isLocked
            ? (null, null)
            : (openObj.Child<TweenColor>("ScrLight"), openObj.GetInChildren<ParticleSystem>());

        // The weekend's gates, which have no single element, take the crest too: a shut gate never wears the open one.
        topBg.SpriteName = isLocked ? "day_dungeon_d_top1" : "day_dungeon_top1";
        if (Looks.TryGetValue(property, out var look))
        {
            bottom.SpriteName = look.Bottom;
            if (winidowTexture != null && windowGlow != null && motes != null)
            {
                motes.StartColor = look.Motes;
                (windowGlow.from, windowGlow.to) = (look.Glow.WithAlpha(GlowFrom / 255f), look.Glow);
                winidowTexture.Color = look.Window;
            }
        }
    }

    /// <param name="Bottom">The plinth's sprite.</param>
    /// <param name="Glow">The colour between which the doorway's light pulses, from half to full strength.</param>
    private sealed record ElementLook(string Bottom, Color Motes, Color Glow, Color Window);
}
