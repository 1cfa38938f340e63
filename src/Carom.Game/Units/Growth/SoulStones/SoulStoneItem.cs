using Timing = Carom.Game.Tutorial.TutorialData.ClearCheckTiming;

namespace Carom.Game.Units;

/// <summary>One character of the soul-stone list: its stones against those it needs, and the call when they suffice.</summary>
public sealed partial class SoulStoneItem : Behaviour
{
    public const float maxwidth = 228;
    private const int SoulStoneTutorial = (int)TutorialBitFlag.QUEST_ID.SOULSTONE;
    private const float RevealZ = -100;
    private static readonly Color IllustTint = Theme.GreyedPicture;

    public Picture illust = null!;
    public Sprite classicon = null!;
    public Sprite propertyicon = null!;
    public Label desc = null!;
    public Label count = null!;
    public Sprite progress = null!;
    public ClassGrade classGrade = null!;
    public int curerentsoulstone;
    public int characterid = -1;

    [Transient]
    public SoulStone? parent;

    public static string CountText(int held, int needed, bool enough) =>
        $"[{(enough ? "FFFF00" : "FFFFFF")}]{held}[-]/[FFFFFF]{needed}[-]";

    /// <summary>The gauge's width for a count: full at the count needed, never beyond.</summary>
    public static float GaugeWidth(int held, int needed) =>
        needed <= 0 ? 0 : Math.Clamp(maxwidth * held / needed, 0, maxwidth);

    public void Init(GameDB.CharacterInfo info, SoulStone screen)
    {
        parent = screen;
        SetCharacterIllust(info.illust, IllustTint);
        desc.Text = info.name;
        classicon.SpriteName = $"Unit_CharacInfo_ClassIcon_{(int)info.classType}";
        propertyicon.SpriteName = info.GetPropertyIcon(false);
        classGrade.UpdateGrade(info.grade, Pivot.Center);
        curerentsoulstone = UserDB.instance.soulstoneinfo.GetValueOrDefault(info.characterID);
        count.Text = CountText(curerentsoulstone, info.soulstone_count, curerentsoulstone >= info.soulstone_count);
        SetProgress(info);
        characterid = info.characterID;
    }

    public void SetCharacterIllust(string name, Color tint)
    {
        illust.Owner.SetActive(name.Length > 0);
        if (name.Length > 0)
            (illust.Texture, illust.Color) = (AssetBundleManager.instance.LoadCharacterIconAsset(name), tint);
    }

    public void SetProgress(GameDB.CharacterInfo info)
    {
        var held = UserDB.instance.soulstoneinfo.GetValueOrDefault(info.characterID);
        progress.SpriteName = held < info.soulstone_count ? "progress_gauge" : "progress_gauge_complete";
        var width = GaugeWidth(held, info.soulstone_count);
        progress.Owner.SetActive(width > 0);
        if (width > 0)
            progress.Transform.LocalScale = progress.Transform.LocalScale with { X = width, Z = 1 };
    }

    public void OnClickItem()
    {
        if (GameDB.instance.GetCharacterInfo(characterid) is { } info)
        {
            if (SoulStone.IsSummonable(info, UserDB.instance.soulstoneinfo.GetValueOrDefault(characterid)))
            {
                var box = CommonTools.MessageBox(
                    Localization.Localize("SOULSTONE_SUMMONYN"),
                    UIPopupType.YN,
                    OnConfirmSummon
                );
                // Fifty nearer the viewer, so that the box stands in front of the screen it opens over.
                CommonTools.SetLocalPosZ(box.Owner, box.Transform.LocalPosition.Z - 50);
            }
            else if (CharacterInfoUI.Show(characterid, 0, 1, false).OrNull() is { } popup)
                CommonTools.SetLocalPosZ(popup.Owner, -208);
        }
        ConditionalTutorialController.ChapterCheck(Timing.SelectSoulStone);
    }

    public void OnConfirmSummon(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT || characterid == -1)
            return;
        CommonTools.LockInputForUI(false);
        StartRoutine(NetworkManager.instance.RequestSoulStoneSummon(characterid, OnSoulStoneSummonResult));
    }

    public void OnSoulStoneSummonResult(JsonObject reply, string? error)
    {
        CommonTools.UnlockInputForUI(false);
        if (!string.IsNullOrEmpty(error) || InstantRewardHelper.ApplyCharacter(reply["NEWCHAR"]) is not { } unit)
            return;
        var reveal = OpenCharacterResultOne.SetResultInfoAsChracter(
            unit.characterSerial,
            OpenCharacterResultScene.CharacterAcquireType.SoulStone,
            isNew: false,
            needBackground: true,
            activeQuestManager: true,
            closeDelegate: null
        );
        // In front of the screen's bars, as a dialog lies.
        CommonTools.SetLocalPosZ(reveal, RevealZ);
        UserDB.instance.UpdateSoulStoneInfo(characterid, reply.Int("SOULSTONE_NUM", 0));
        var info = unit.characterInfo;
        var held = UserDB.instance.soulstoneinfo.GetValueOrDefault(info.characterID);
        // Departure: the count takes the colour of what is left, as the cell draws it anew; always yellow, it marked
        // as enough the stones that can no longer call the hero.
        count.Text = CountText(held, info.soulstone_count, held >= info.soulstone_count);
        SetProgress(info);
        parent.OrNull()?.UpdateClassButton();
        ClearSoulStoneTutorial();
    }

    /// <summary>Marks the soul-stone tutorial, not the evolution one, as done.</summary>
    public static void ClearSoulStoneTutorial()
    {
        if (!TutorialManager.IsPlaying())
            UserDB.instance.AddConditionalTutorialByTutorialID(SoulStoneTutorial);
    }
}
