/*
 * Opens a popup for soul stones gained and reveals it in steps. The overload that takes a reply
 * item first stores the new total in UserDB, then hands over to the one that takes a character and
 * a count. That one instantiates the template, fills it and starts Reveal, which hides the main
 * parts and brings them back in order. The popup ends through OnClose, which runs closeDelegate,
 * or through OnGoSoulstone, which loads the soul-stone scene.
 */
namespace Carom.Game.Units;

/// <summary>
/// Announces soul stones gained for a character: the stones and their count, then the character's story and rarity,
/// then the buttons to close or go to the soul-stone screen.
/// </summary>
public sealed partial class SoulStoneResultUI : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/SoulStone/SoulstoneResultUI";
    private const string SlotPath = "Prefabs/UI/Events/EnterRewardSlot";
    private const float InFront = 50;
    private static readonly Vector3 SlotPlace = new(0, 109, 0);
    private static readonly Vector3 OpeningPlace = new(0, 0, -5);
    private static readonly Vector3 CirclePlace = new(0, 46, -10);

    [Transient]
    public EnterRewardSlot? soulstoneSlot;
    public SceneObject soulstoneHolder = null!;
    public SceneObject closeBtn = null!;
    public SceneObject goSoulstoneBtn = null!;
    public SceneObject soulstoneInfoPanel = null!;
    public Label descLabel = null!;
    public HeroRarityIconAndName heroIconName = null!;
    public Action? closeDelegate;

    public static SoulStoneResultUI? Show(int characterId, int count, Transform? parentUI = null)
    {
        var parent = parentUI != null ? parentUI : CommonTools.UiCamera.OrNull()?.Transform;
        // Both checks come before anything is created, so an unknown character or a missing parent
        // gives null and leaves no half-made popup behind.
        if (GameDB.instance.GetCharacterInfo(characterId) is not { } info || parent == null)
            return null;
        var popup = CommonTools.AddChild<SoulStoneResultUI>(parent.Owner, TemplatePath, applyChildTransfrom: true);
        // A smaller Z lies nearer the viewer: a parent at local Z 20 gives the popup a local Z of
        // -30.
        CommonTools.SetLocalPosZ(popup.Owner, parent.LocalPosition.Z - InFront);
        CommonTools.CreateMagicUIBack(popup.Owner, Localization.Localize("RANDOM_SOULSTONE_TITLE"));
        // The slot goes under the holder, not the popup, so that it stays hidden and then pops in
        // with it.
        var slot = CommonTools.AddChild(popup.soulstoneHolder, Resources.Require<SceneObject>(SlotPath), SlotPlace);
        popup.soulstoneSlot = slot.Get<EnterRewardSlot>()!;
        popup.soulstoneSlot.UpdateRewardSlot(
            GiftType.SOULSTONE,
            characterId,
            count,
            isItemCount: true,
            isCommonAtlas: true
        );
        popup.descLabel.Text = info.story;
        popup.heroIconName.SetHeroRarityUI(info);
        // A hero without the legends' crest keeps no room for it, so that the name stands in the panel's middle.
        var crest = popup.heroIconName.rarityIcon;
        // A missing icon counts as disabled here, because null compared with true is false. The
        // row is repositioned after this switch, as its layout depends on whether the crest takes
        // up room.
        crest.Owner.SetActive(crest.icon.OrNull()?.Enabled == true);
        popup.heroIconName.Get<HorizontalLayout>()?.Reposition();
        CommonTools.AddChild(
            popup.Owner,
            Resources.Require<SceneObject>(ResultEffects.Folder + ResultEffects.BoxOpening),
            OpeningPlace
        );
        // This effect may be absent: the popup then opens without the circle.
        if (AssetBundleManager.instance.LoadEffectPrefabAsset(ResultEffects.BoxCircle).OrNull() is { } circle)
            CommonTools.AddChild(popup.Owner, circle, CirclePlace);
        popup.StartRoutine(popup.Reveal());
        return popup;
    }

    /// <summary>Applies the total that a reply item carries and announces the stones, unless it names none.</summary>
    public static SoulStoneResultUI? Show(JsonObject item, Transform? parentUI = null)
    {
        var (characterId, count) = (item.Int("CHARACTER_ID", 0), item.Int("COUNT", 0));
        // COUNT is not tested, so an item without it still updates the total and announces 0
        // stones.
        if (!item.Has("TOTAL") || characterId <= 0 || item.Int("TOTAL") <= 0)
            return null;
        // The stored total is updated before the popup is tried, so the stones are recorded even
        // if Show finds no parent and returns null.
        UserDB.instance.UpdateSoulStoneInfo(characterId, item.Int("TOTAL"));
        return Show(characterId, count);
    }

    public void OnClose()
    {
        // The callback is copied and the field cleared before Destroy, since OnTeardown clears the
        // field as well. Clearing it first also means that a second call finds nothing to run, and
        // the callback starts only after the popup has been told to go.
        var callback = closeDelegate;
        closeDelegate = null;
        Owner.Destroy();
        callback?.Invoke();
    }

    public void OnGoSoulstone() =>
        SceneMgr.instance.LoadLevel(SceneNames.SoulStone, push: false, clearStack: false, useAlphaFade: false);

    /// <summary>
    /// Drops the callback without running it, so a popup destroyed by other means than OnClose does
    /// not report a close.
    /// </summary>
    protected override void OnTeardown() => closeDelegate = null;

    private IEnumerator Reveal()
    {
        // Show has filled these parts by now; they are hidden here and return at 0.8 s (stones),
        // 1.3 s (story) and 2.0 s (both buttons).
        foreach (var part in new[] { closeBtn, goSoulstoneBtn, soulstoneHolder, soulstoneInfoPanel })
            part.SetActive(false);
        yield return WaitFor.Seconds(0.8f);
        soulstoneHolder.SetActive(true);
        // The holder is switched on first, then its paused tween is started; without a tween the
        // stones simply appear.
        if (soulstoneHolder.Get<TweenScale>() is { } pop)
            pop.Play(forward: true);
        yield return WaitFor.Seconds(0.5f);
        soulstoneInfoPanel.SetActive(true);
        yield return WaitFor.Seconds(0.7f);
        closeBtn.SetActive(true);
        goSoulstoneBtn.SetActive(true);
    }
}
