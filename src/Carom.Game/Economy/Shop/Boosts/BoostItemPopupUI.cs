namespace Carom.Game.Economy;

/// <summary>What raises the player's rewards now: the running boosts with the queue behind them, the guild's buffs and the fever events.</summary>
public sealed partial class BoostItemPopupUI : SingleWindow<BoostItemPopupUI>
{
    public const string TemplatePath = "Prefabs/UI/BoostItem/BoostItemPopupUI";
    private const int GuildBuffKinds = 4;

    public RecyclePanel recyclePanel = null!;
    public List<UserDB.UserBoostItem> scheduleList = [];
    public ImageButton boostCurrentButton = null!;
    public ImageButton boostScheduleButton = null!;
    public SceneObject boostCurrentPanenl = null!;
    public SceneObject boostSchedulePanel = null!;
    public Label guildBuffDescLabel = null!;
    public SceneObject noGuildBuffMsg = null!;
    public Label feverDescLabel = null!;
    public SceneObject noFeverMsg = null!;

    private static UserDB User => UserDB.instance;

    public static BoostItemPopupUI Show(Transform? parent = null)
    {
        var popup = Open(TemplatePath, parent);
        popup.UpdateInfo();
        return popup;
    }

    /// <summary>Closes the popup as a shop's close callback would.</summary>
    public bool CloseShop()
    {
        Close();
        return true;
    }

    public void UpdateInfo()
    {
        OnBoostApplyItem();
        UpdateBoostInfo();
        UpdateGuildBuff();
        UpdateFeverInfo();
    }

    public void OnBoostApplyItem()
    {
        boostCurrentPanenl.SetActive(true);
        boostSchedulePanel.SetActive(false);
        (boostCurrentButton.IsEnabled, boostScheduleButton.IsEnabled) = (false, true);
        UpdateBoostInfo();
    }

    public void OnBoostScheduleItem()
    {
        boostCurrentPanenl.SetActive(false);
        boostSchedulePanel.SetActive(true);
        (boostCurrentButton.IsEnabled, boostScheduleButton.IsEnabled) = (true, false);
        UpdateSchedule();
    }

    /// <summary>
    /// The boosts that run now, as the shop's marks show them, rather than the first listed of each kind: the list
    /// comes only with a login or a purchase, so one that has ended since still stands first, and the one queued
    /// behind it, which runs and pays, would show as waiting.
    /// </summary>
    public void UpdateBoostInfo()
    {
        Slot("Boost_1").SetInfo(BoostItemType.GoldBonus, User.GetCurrentValidBoostItem(BoostItemType.GoldBonus), this);
        Slot("Boost_2")
            .SetInfo(BoostItemType.CharacterExp, User.GetCurrentValidBoostItem(BoostItemType.CharacterExp), this);
    }

    private BoostScheduleItem Slot(string name) =>
        boostCurrentPanenl.Transform.Find(name)!.Owner.Get<BoostScheduleItem>()!;

    public void Clear()
    {
        foreach (var row in recyclePanel.listRoot.Owner.GetAllInChildren<BoostScheduleItem>(includeInactive: true))
            row.Owner.DestroyNow();
    }

    public void UpdateSchedule()
    {
        Clear();
        var empty = boostSchedulePanel.Transform.Find("Label")!.Owner;
        empty.SetActive(false);
        // Those still to start: an ended boost is neither running nor waiting.
        scheduleList = User.GetBoostItemSchedule();
        if (scheduleList.Count == 0)
        {
            empty.SetActive(true);
            return;
        }
        boostSchedulePanel.SetActive(true);
        recyclePanel.Init();
        recyclePanel.Show(scheduleList.Count, OnShowItem);
    }

    public void OnShowItem(SceneObject row, int index) =>
        row.Get<BoostScheduleItem>()!.SetScheduleInfo(scheduleList[index]);

    public void UpdateGuildBuff()
    {
        if (!User.IsJoinGuild())
        {
            guildBuffDescLabel.Text = "";
            noGuildBuffMsg.SetActive(true);
            return;
        }
        noGuildBuffMsg.SetActive(false);
        var buffs = Enumerable
            .Range(1, GuildBuffKinds)
            .Select(type => GameDB.instance.GetGuildBuffInfo(User.userGuildInfo.level, type))
            .OfType<GameDB.GuildBuffInfo>()
            .ToList();
        if (buffs.Count > 0)
            guildBuffDescLabel.Text = string.Concat(
                buffs.Select(buff =>
                    Localization.LocalizeFormat($"GUILD_BUFF_DESC_{buff.buff_type - 1}", buff.buff_value)
                )
            );
    }

    /// <summary>Every fever event counts, whatever its mode or time, as the player state lists them.</summary>
    public void UpdateFeverInfo()
    {
        var events = User.feverEventInfoList;
        (string Key, int Total)[] lines =
        [
            ("PVP_FEVER_LEADER_EXP", events.Sum(fever => fever.bonusExp)),
            ("PVP_FEVER_CHARACTER_EXP", events.Sum(fever => fever.bonusCharacterExp)),
            ("PVP_FEVER_SILVER", events.Sum(fever => fever.bonusSilver)),
            ("PVP_FEVER_CLEAR_REWARD", events.Sum(fever => fever.bonusClearReward)),
            ("PVP_FEVER_HONOR", events.Sum(fever => fever.bonusHonorPoint)),
        ];
        var text = string.Concat(
            lines
                .Index()
                .Where(line => line.Item.Total >= 1)
                .Select(line =>
                    Localization.LocalizeFormat(line.Item.Key, line.Item.Total)
                    + (line.Index < lines.Length - 1 ? "\n" : "")
                )
        );
        feverDescLabel.Text = text;
        noFeverMsg.SetActive(text.Length == 0);
    }

    public void OnShop()
    {
        ItemShopUI.Show(ITEMSHOPCATEGORY.ITEM);
        Close();
    }

    public void OnGuild() =>
        SceneMgr.instance.LoadLevel(
            User.IsJoinGuild() ? SceneNames.GuildMain : SceneNames.GuildScene,
            push: true,
            clearStack: false,
            useAlphaFade: false,
            mode: LoadMode.Additive
        );
}
