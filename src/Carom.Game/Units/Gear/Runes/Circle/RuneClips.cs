/*
 * Builds the state machines of the rune screens, with a new set of clips on each call. A clip
 * binds curves to objects by path, each curve a run of (time, value) keys with times in ascending
 * order. Clips that touch the slots pass through Each and those that touch the set badges through
 * Badges; both run a callback once per index and carry the clip along. A clip that animates both
 * is nested, Each inside Badges. The paths have to match the object names in the screen's tree.
 */
namespace Carom.Game.Units;

/// <summary>The states of the rune screens' animators, which pop stones in, light slots and swap set badges.</summary>
public static class RuneClips
{
    /// <summary>
    /// Shares the constant that RuneUtility requires as an arrangement's length, so the clips cover
    /// as many slots as an arrangement has.
    /// </summary>
    private const int Slots = UserRuneDB.UserOwnedRune.MaxRuneSlots;
    private const int SetPositions = UserRuneDB.UserOwnedRune.MaxRuneSetSlots;
    /// <summary>
    /// Ends in a slash because the helpers append the next path segment directly.
    /// </summary>
    private const string Worn = "Body/Sides/Equipped/";
    private const string Trial = "Body/Sides/Trial/";

    /// <summary>
    /// The wear clip shows the pattern: a stone starts at scale 2.2, undershoots to 0.9 at 0.5 and
    /// settles at 1 by 0.7, while its lights fade back to 0. The set clip instead leaves the slot
    /// lights at 0.6.
    /// </summary>
    public static StateMachine Page() =>
        new(
            new AnimationClip("Idle"),
            Each(
                new AnimationClip("UI_Rune_Setting_Wear", length: 3.3f),
                (clip, i) =>
                    clip.Scale(Slot(Worn, i) + "AniRune", (0, 2.2f), (0.5f, 0.9f), (0.7f, 1))
                        .Alpha(Slot(Worn, i) + "AniRune/Stone", (0, 0), (0.4f, 1))
                        .Alpha(Slot(Worn, i) + "Light", (0, 0), (0.5f, 1), (1.6f, 0))
                        .Scale(Slot(Worn, i) + "Light", (0, 0.5f), (1.6f, 1.6f))
                        .Alpha(Slot(Worn, i) + "Light1", (0.3f, 0), (1.0f, 0.8f), (2.4f, 0))
            ),
            Badges(
                Each(
                    new AnimationClip("UI_Rune_Setting_Wear_Set", length: 1.05f),
                    (clip, i) => clip.Alpha(Slot(Worn, i) + "Light", (0, 0), (0.5f, 1), (1.05f, 0.6f))
                ),
                Worn,
                (clip, badge) => clip.Scale(badge + "Ani", (0, 0), (0.6f, 1.3f), (1.05f, 1))
            ),
            Badges(
                new AnimationClip("UI_Rune_Setting_Wear_Set_On", length: 1f),
                Worn,
                (clip, badge) =>
                    clip.Alpha(badge + "BGLight", (0, 1), (1, 0))
                        .Scale(badge + "BGLight", (0, 1), (1, 2))
                        .Alpha(badge + "BGLight1", (0, 0), (0.5f, 1), (1, 0))
            ),
            Badges(
                new AnimationClip("UI_Rune_Setting_Wear_Set_Off", length: 0.55f),
                Worn,
                (clip, badge) =>
                    clip.Alpha(badge + "Icon", (0, 1), (0.55f, 0)).Scale(badge + "Icon", (0, 1), (0.55f, 0.4f))
            ),
            Each(
                new AnimationClip("UI_Rune_Setting_TempWear", length: 0.6f),
                (clip, i) =>
                    clip.Scale(Slot(Trial, i) + "TempAniRune", (0, 1.8f), (0.35f, 0.95f), (0.6f, 1))
                        .Alpha(Slot(Trial, i) + "TempLight", (0, 0), (0.25f, 1), (0.6f, 0))
            ),
            Badges(
                new AnimationClip("UI_Rune_Setting_TempWear_Set_On", length: 0.6f),
                Trial,
                (clip, badge) => clip.Scale(badge + "Ani", (0, 0), (0.4f, 1.3f), (0.6f, 1))
            ),
            Badges(
                new AnimationClip("UI_Rune_Setting_TempWear_Set_Off", length: 0.6f),
                Trial,
                (clip, badge) => clip.Alpha(badge + "Icon", (0, 1), (0.6f, 0))
            )
        );

    /// <summary>
    /// Each curve ends on the value it starts with (X goes -6, 6, -6), so the loop repeats without
    /// a jump.
    /// </summary>
    public static StateMachine Arrow() =>
        new(
            new AnimationClip("UI_Rune_Setting_Arrow_Basic", loops: true, length: 1).Alpha("", (0, 0.35f), (1, 0.35f)),
            new AnimationClip("UI_Rune_Setting_Arrow", loops: true, length: 1)
                .X("", (0, -6), (0.5f, 6), (1, -6))
                .Alpha("", (0, 1), (1, 1))
        );

    /// <summary>The flash behind the candidates of an enchant.</summary>
    public static StateMachine Enchant() =>
        new(
            new AnimationClip("Idle"),
            new AnimationClip("UI_Rune_EnchantList_Effect", length: 1.1f)
                .Alpha("Flash", (0, 0), (0.2f, 1), (1.1f, 0))
                .Scale("Flash", (0, 0.6f), (1.1f, 1.4f))
        );

    /// <summary>
    /// Slot(Worn, 0) gives "Body/Sides/Equipped/Circle/Slots/Slot0/", ready for a child's name.
    /// </summary>
    private static string Slot(string side, int i) => $"{side}Circle/Slots/Slot{i}/";

    /// <summary>
    /// Feeds the clip returned for one slot into the call for the next, so the callback must return
    /// the clip it extended.
    /// </summary>
    private static AnimationClip Each(AnimationClip clip, Func<AnimationClip, int, AnimationClip> slot)
    {
        for (var i = 0; i < Slots; i++)
            clip = slot(clip, i);
        return clip;
    }

    /// <summary>
    /// Hands the callback a finished path instead of an index: the first trial badge is
    /// "Body/Sides/Trial/Sets/Set0/".
    /// </summary>
    private static AnimationClip Badges(
        AnimationClip clip,
        string side,
        Func<AnimationClip, string, AnimationClip> badge
    )
    {
        for (var k = 0; k < SetPositions; k++)
            clip = badge(clip, $"{side}Sets/Set{k}/");
        return clip;
    }
}
