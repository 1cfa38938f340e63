/*
 * Builds the two name plates, one for each side, from a single layout. PlayerLayout and
 * EnemyLayout differ in root name, plate sprite, caption key and place, and leave the rest to
 * Layout. The name itself is built empty, to be written through NamePath after the plate is
 * created.
 */
namespace Carom.Game.Battle;

/// <summary>The plates that announce an ultimate skill by name.</summary>
public static class SkillNameBanner
{
    public const string Player = "Prefabs/Effects/HyperSkillEffect_PlayerLogo";
    public const string Enemy = "Prefabs/Effects/HyperSkillEffect_EnemyLogo";
    /// <summary>
    /// Both paths start below the root and repeat the node names given in Layout. Renaming a node
    /// there without changing its path here would make the lookup miss.
    /// </summary>
    public const string NamePath = "SkillNamePanel/Offset/Desc";
    public const string CaptionPath = "SkillNamePanel/Offset/Caption";
    public const string OurCaption = "ULTIMATE_BANNER_OURS";
    public const string TheirCaption = "ULTIMATE_BANNER_THEIRS";

    [Template(Player)]
    private static SceneObject PlayerLayout() =>
        Layout("HyperSkillEffect_PlayerLogo", LeaderSkillEffect.OurPlate, OurCaption, new Vector2(220, -170));

    [Template(Enemy)]
    private static SceneObject EnemyLayout() =>
        Layout(
            "HyperSkillEffect_EnemyLogo",
            LeaderSkillEffect.TheirPlate,
            TheirCaption,
            // Its plate's top stands 10 below the show's upper black bar, as the player's banner's foot above the lower one.
            new Vector2(0, 170)
        );

    /// <summary>
    /// The panel holds the place and the inner Offset node does the sliding, so the motion is the
    /// same wherever the plate stands. On the 120-high plate the caption sits at 28 and the name at
    /// -12, 40 apart.
    /// </summary>
    private static SceneObject Layout(string name, string plate, string captionKey, Vector2 place) =>
        Group(
                name,
                Group(
                        "SkillNamePanel",
                        Group(
                                "Offset",
                                Image("Plate", plate).FromAtlas(LeaderSkillEffect.AtlasPath).Size(720, 120),
                                Amount("Caption", Text(captionKey)).Tint(Theme.Gold).At(0, 28),
                                Title("Desc", "").Tint(Color.White).Width(560).At(0, -12)
                            )
                            .SlideIn(Theme.ScreenWidth, 0, delay: 0.1f)
                    )
                    .At(place.X, place.Y)
                    .Front(2)
                    .With<Panel>()
            )
            .Build();
}
