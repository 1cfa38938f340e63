using static Carom.Game.Data.GameDB;
using AcquireType = Carom.Game.Economy.OpenCharacterResultScene.CharacterAcquireType;

namespace Carom.Game.Modes;

/// <summary>The relic exchange: relic products bought for labyrinth shards within their periods, and the shard summon.</summary>
public sealed partial class LabyrinthExchange : Behaviour
{
    private const string SummonCostKey = "labyrinth_summon_cost_shard";
    private const string TempleEffect = "UIFX_labyrinth_temple";
    private const float TempleEffectZ = -6;
    private static readonly Vector3 TempleEffectPlace = new(0, 116, TempleEffectZ);

    public Label countLabel = null!;
    public Picture background = null!;
    public Picture background2 = null!;
    public Label needValue = null!;
    public SceneObject templeFxPos = null!;
    public Grid exchangeItemGrid = null!;
    public ScrollView exchangeDragPanel = null!;

    /// <summary>
    /// The strip's bar, which shows how far along the relics the player is and scrolls them when dragged. It fades by
    /// the scroll view's own rule, so no fader of its panel is laid over it.
    /// </summary>
    public ScrollBar exchangeScrollBar = null!;
    public EventAdventListClipping listClipping = null!;
    public float scrollBarFadeOutTime = 0.5f;
    public float dragFinishDelayTime = 1;
    public SceneObject? _anchor;

    [Transient]
    private ItemShopProductInfo? _productInfo;

    private static UserDB User => UserDB.instance;
    private static int Shards => User.GetItemCount((int)ITEMID.ARTIFACT_SHARD);
    private static int SummonCost => GameDB.instance.GetBalanceSettingValue(SummonCostKey);

    protected override void OnStarted()
    {
        countLabel.Text = $"{Shards:n0}";
        background.Texture = AssetBundleManager.instance.LoadBackgroundImage("bg_Labyrinth");
        background2.Texture = AssetBundleManager.instance.LoadBackgroundImage("bg_Labyrinth_1");
        needValue.Text = $"{SummonCost:n0}";
        if (templeFxPos.Transform.ChildCount == 0)
            CommonTools.PlayFxEffect(TempleEffect, templeFxPos.Transform, TempleEffectPlace, false, 0);
        initExchangeItems();
    }

    public void InitLabyrinthRewardList() => initExchangeItems();

    public void initExchangeItems()
    {
        foreach (var child in exchangeItemGrid.Transform.ToList())
            child.Owner.DetachAndDestroy();
        var entryTemplate = Resources.Require<SceneObject>(LabyrinthExchangeItem.TemplatePath);
        var slotTemplate = Resources.Require<SceneObject>(PopupTemplates.RewardSlot);
        var ids = GameDB.instance.GetItemShopProductCategoryProducts(ITEMSHOPCATEGORY.RUNE_SHOP) ?? [];
        var packageListed = false;
        for (var i = 0; i < ids.Count; i++)
        {
            if (GameDB.instance.GetItemShopProductInfo(ids[i]) is not { } product)
                continue;
            packageListed |= GameDB.instance.GetItemInfo(product.item_id)?.Kind == ITEMTYPE.RANDOM_PACKAGE;
            var entry = CommonTools.AddChild(exchangeItemGrid.Owner, entryTemplate).Get<LabyrinthExchangeItem>()!;
            entry.Init(product, slotTemplate, exchangeDragPanel, _anchor, this);
            entry.Owner.Name = i.ToString("D2");
            entry.Transform.LocalPosition = new(i * exchangeItemGrid.CellWidth, 0, 0);
            entry.Owner.SetActive(true);
        }
        (listClipping.isHorizontal, listClipping.panel, listClipping.grid) = (
            true,
            exchangeDragPanel.panel,
            exchangeItemGrid
        );
        listClipping.activeItemCount = ids.Count;
        // Before the first scroll the window starts one before the first entry; a margin of one keeps the last awake.
        listClipping.marginCount = 1;
        exchangeItemGrid.Reposition();
        exchangeDragPanel.InvalidateBounds();
        // Relics that fit the window rest in its middle, under the summon; a longer row starts at its first and
        // stays where it was scrolled to.
        var fits = ids.Count * exchangeItemGrid.CellWidth - ListGap <= ListWidth - 2 * Vocabulary.ListFade;
        exchangeDragPanel.relativePositionOnReset = new(fits ? 0.5f : 0, 0);
        exchangeDragPanel.repositionClipping |= fits;
        if (packageListed)
            CommonTools.MessageBox("WARNING FOR DEVELOPER\n\nYou have a PACKAGE item in the list.\nPlease remove it.");
    }

    /// <summary>The summon: a random hero for the shards that the balance asks.</summary>
    public void OnClickLabyrinthExchangeButton()
    {
        if (Shards < SummonCost)
            CommonTools.MessageBox(Localization.Localize("GAMEERR_026"));
        else if (User.userOwnedCharacterCount >= User.GetCharacterInvenMaxCount())
            CommonTools.MessageBoxFullCharacterBySlotExpansion();
        else
            StartRoutine(NetworkManager.instance.RequestLabyrinthGacha(OnLabyrinthGachaInfo));
    }

    public void OnLabyrinthGachaInfo(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
        {
            NavigationMenuManager.LockNavigationMenu(false);
            return;
        }
        if (!reply.Has("CHARACTER"))
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_121"));
            NavigationMenuManager.LockNavigationMenu(false);
            return;
        }
        User.SetItemCount((int)ITEMID.ARTIFACT_SHARD, reply.Int("AFTER_ARTIFACT_SHARD"));
        var isNew = reply.Has("NEW_GET");
        if (InstantRewardHelper.ApplyCharacter(reply["CHARACTER"]) is not { } hero)
            return;
        if (reply.Has("SLOT"))
            User.SetCharacterSerialInParty(reply.Int("SLOT") - 1, hero.characterSerial, -1);
        OpenCharacterResultScene.SetResultInfoAsChracter(hero.characterSerial, isNew, AcquireType.ArtifactShard);
        SceneMgr.instance.LoadLevel(SceneNames.RandomCharacterAnimation, push: true, clearStack: false);
    }
}
