/*
 * Decides who stands on each side of the speech box and which of them speaks. The four-argument
 * ChangeCharacter runs Fill for the left side, then the right, and tells SetFocus whether each has
 * somebody. Fill goes through EnableCharacter and ChangeCharacterEx, which turns an id into a
 * title and a picture: positive ids are looked up in GameDB, the others are special values. For a
 * dir other than Left or Right, SideOf gives null and the per-side calls do nothing.
 */
using System.Numerics;

namespace Carom.Game.Tutorial;

public sealed partial class Secretary
{
    /// <summary>Stands for the first unit of the player's team.</summary>
    private const int TeamLeader = -1;

    /// <summary>The ids that name a fixed picture, or nobody, instead of a character.</summary>
    public enum CharacterType
    {
        FAIRY = -4,
        NULL = -3,
        PLAYER = -2,
        OPERATOR = 0,
    }

    public static string GetIllustName(CharacterType characterType) =>
        characterType switch
        {
            CharacterType.OPERATOR => "player_girl",
            CharacterType.FAIRY => "evolution_fairy",
            CharacterType.PLAYER => "Commander",
            _ => "",
        };

    public void EnableIllust(bool enable)
    {
        // Has to run before ChangeCharacter in a step, as Present does: EnableCharacter only keeps
        // or clears the active state, so a side hidden for NULL in an earlier step would otherwise
        // stay hidden.
        left.Owner.SetActive(enable);
        right.Owner.SetActive(enable);
    }

    /// <summary>Fills both sides and brings the speaking one forward.</summary>
    public void ChangeCharacter(
        int secretary_dir,
        int illust_character_id_L,
        int illust_character_id_R,
        bool isEnemy
    ) => SetFocus(secretary_dir, Fill(Left, illust_character_id_L), Fill(Right, illust_character_id_R));

    public bool EnableCharacter(int dir, int illust_character_id)
    {
        bool isSomebody = illust_character_id != (int)CharacterType.NULL;
        EnableCharacter(dir, isSomebody);
        return isSomebody;
    }

    /// <summary>Never shows a hidden side: only <see cref="EnableIllust"/> does.</summary>
    public void EnableCharacter(int dir, bool enable)
    {
        if (SideOf(dir).OrNull() is not { } side)
            return;
        side.Owner.SetActive(enable && side.Owner.ActiveSelf);
        side.Title.Enabled = enable;
    }

    public void ChangeCharacterEx(int dir, int illust_character_id)
    {
        // An id with no case, such as -3 or -5, leaves picture and title as they were.
        switch (illust_character_id)
        {
            case (int)CharacterType.OPERATOR:
                Introduce(dir, CharacterType.OPERATOR, Localization.Localize("OPERATOR_NAME"));
                break;
            case (int)CharacterType.FAIRY:
                Introduce(dir, CharacterType.FAIRY, Localization.Localize("FAIRY"));
                break;
            case (int)CharacterType.PLAYER:
                Introduce(dir, CharacterType.PLAYER, UserDB.instance.nick);
                break;
            case TeamLeader:
                var leader = UserDB.instance.GetFirstCharacterInSlots();
                if (leader is null)
                    CommonTools.LogError("Invalid illust_character_id. illust_character_id : " + TeamLeader);
                // Without a leader this passes -1 on; if GameDB has no such record, the title is
                // emptied and nobody shows.
                ChangeCharacter(dir, leader?.characterID ?? TeamLeader);
                break;
            case > 0:
                // Runs before the check, since it empties the title for an unknown id and would
                // wipe the message written below.
                ChangeCharacter(dir, illust_character_id);
                if (GameDB.instance.GetCharacterInfo(illust_character_id) is null)
                    ChangeTitle(dir, $"illust_character_id ({illust_character_id}) is null.");
                break;
        }
    }

    public void ChangeCharacter(int dir, int character_id)
    {
        var info = GameDB.instance.GetCharacterInfo(character_id);
        ChangeTitle(dir, info?.name ?? "");
        if (info is null)
        {
            SideOf(dir).OrNull()?.ShowNobody();
            return;
        }
        // The skeleton and the still go by the same name, illust_large; the still is loaded only
        // when there is no skeleton, and the result picks the holder to show.
        bool isAnimated = ChangeSkeleton(dir, info);
        if (!isAnimated)
            ChangeIllust(dir, info);
        SetActiveSkeletonObjact(dir, isAnimated);
    }

    public void ChangeCharacter(int dir, CharacterType characterType)
    {
        if (GetIllustName(characterType) is not { Length: > 0 } name)
            return;
        bool isAnimated = ChangeSkeleton(dir, name);
        if (!isAnimated)
            ChangeIllust(dir, name);
        SetActiveSkeletonObjact(dir, isAnimated);
    }

    public bool ChangeSkeleton(int dir, string skeletonName) =>
        SideOf(dir).OrNull()?.ChangeSkeletonByName(skeletonName) ?? false;

    public bool ChangeSkeleton(int dir, GameDB.CharacterInfo? charInfo) =>
        charInfo is not null && ChangeSkeleton(dir, charInfo.illust_large);

    // White: the stills are drawn with plain shading, where white leaves a picture as it is; a half grey is the
    // neutral tint only of a shading that doubles colours.
    public void ChangeIllust(int dir, string illustName) =>
        SideOf(dir).OrNull()?.ChangeIllustByName(illustName, Color.White);

    public void ChangeIllust(int dir, GameDB.CharacterInfo? charInfo)
    {
        if (charInfo is not null)
            SideOf(dir).OrNull()?.ChangeIllustByName(charInfo.illust_large, charInfo.GetIllustRGB());
    }

    public void SetActiveSkeletonObjact(int dir, bool active) => SideOf(dir).OrNull()?.Show(animated: active);

    public void SetFocus(int dir, bool enable_L, bool enable_R)
    {
        if (dir is not (Left or Both or Right))
            return;
        // A side is in focus when it has somebody and the other isn't the sole speaker: with dir
        // Left and both filled, left is lit and right is shaded.
        left.SetFocus(enable_L && dir != Right);
        right.SetFocus(enable_R && dir != Left);
        // The box shifts towards the speaker, to X -45 for Left and 45 for Right; for Both it
        // keeps the X it had.
        if (dir != Both)
            objContentsPanel.LocalPosition = new Vector3(45 * dir, -5, -5);
    }

    private GuideSide? SideOf(int dir) =>
        dir switch
        {
            Left => left,
            Right => right,
            _ => null,
        };

    private bool Fill(int dir, int id)
    {
        if (!EnableCharacter(dir, id))
            return false;
        ChangeCharacterEx(dir, id);
        return true;
    }

    private void Introduce(int dir, CharacterType type, string title)
    {
        // This overload sets no title, unlike the one for numeric ids, so the title is given
        // separately.
        ChangeCharacter(dir, type);
        ChangeTitle(dir, title);
    }
}
