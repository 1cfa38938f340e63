namespace Carom.Game.Economy;

public sealed partial class RandomCharacterImageBanners
{
    /// <summary>One banner: its picture comes from the banner bundle; its size is its scale.</summary>
    [Template(BannerTemplate)]
    private static SceneObject Banner() => Art("ImageBanner").Size(560, 244).Build();
}
