/*
 * Builds and updates the pieces that map screens share: a row of three stars, the animated player
 * marker and a spark burst. The node builders only lay out; ShowMarker and ShowGrade later set the
 * state of objects the caller owns. ShowGrade picks between the uncleared look and the graded one
 * by the sign of the grade.
 */
using GameDifficult = Carom.Game.Modes.Difficultlist.GameDifficult;

namespace Carom.Game.Modes;

/// <summary>The small things that stand on every map: grade stars, the player's marker, a burst of sparks.</summary>
public static class MapPieces
{
    public const string BurstPath = "Prefabs/EffectsFx/DestroyEffect_UI";

    private const float StarSize = 34;
    /// <summary>
    /// Smaller than StarSize, so neighbours overlap: the centres stand at -27, 0 and 27, with 7
    /// units shared between 34-wide stars.
    /// </summary>
    private const float StarPitch = 27;
    private const float MarkerScale = 0.5f;

    /// <summary>What <see cref="CommonTools.ShowStar"/> fills.</summary>
    public static Node Stars(string name) =>
        Group(
            name,
            [
                Image("StarBG", "map_stars_empty"),
                .. Repeat(3, star => Icon($"Star{star + 1}", "Icon_Star_0", StarSize).At((star - 1) * StarPitch, 0)),
            ]
        );

    public static Node Marker(string name, out AnimatedSprite marker) =>
        Group(name).With(out marker).Scaled(MarkerScale);

    /// <summary>
    /// The animation is loaded only when the marker is shown, and played only if that load
    /// succeeds.
    /// </summary>
    public static void ShowMarker(AnimatedSprite marker, bool shown)
    {
        marker.Owner.SetActive(shown);
        if (
            shown
            && AssetBundleManager.instance.LoadCharacterAnimationAsset("prefab_play_boy", marker, isGetScale: false)
        )
            marker.Play("go");
    }

    /// <param name="grade">-1 for what has not been cleared.</param>
    public static void ShowGrade(Sprite spot, SceneObject stars, int grade, GameDifficult difficulty)
    {
        // Grades count from 0, so grade 0 is already a clear and shows the stars; only a negative
        // grade hides them and takes the uncleared spot.
        stars.SetActive(grade >= 0);
        if (grade < 0)
        {
            spot.SpriteName = DifficultyLook.Of(difficulty).Unplayed;
            return;
        }
        CommonTools.ShowStarBG(null, spot.Owner, grade, difficulty);
        CommonTools.ShowStar(stars, grade, difficulty);
    }

    [Template(BurstPath)]
    private static SceneObject BurstLayout() =>
        Group(
                "DestroyEffect_UI",
                Halo("Flash", Color.White, 320).Fade(1, 0, 0.6f),
                Sparks(
                    "Sparks",
                    Theme.Gold,
                    "sparkle",
                    new()
                    {
                        Burst = 36,
                        Speed = (160, 520),
                        Lifetime = 0.9f,
                        Size = (18, 42),
                        Drag = 3,
                    }
                )
            )
            .Build();
}
