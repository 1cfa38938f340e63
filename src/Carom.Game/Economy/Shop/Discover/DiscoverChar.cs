/*
 * Fills the guide for a hero and switches its list between the sources of the hero and those of
 * its soul stones. UpdateInfo resolves an id for each tab, finds out which tabs have sources,
 * picks one and calls UpdateList. The tab handlers change selectButton and call UpdateList as
 * well, so that method is the one place where list, portrait and tab pictures are brought in line
 * with the selection. The list itself, its fitting and closing come from Discover.
 */
namespace Carom.Game.Economy;

/// <summary>Where a hero, or its soul stones, can be obtained: a tab for each that has sources.</summary>
public sealed partial class DiscoverChar : Discover
{
    public new const string TemplatePath = "Prefabs/UI/DiscoverPanelChar";

    /// <summary>
    /// Holds a GiftType as a number; UpdateList shows nothing for values other than CHARACTER and
    /// SOULSTONE.
    /// </summary>
    public int selectButton = (int)GiftType.CHARACTER;
    public int characterid;
    public int soulstoneid;
    public Sprite soulstoneBtn = null!;
    public Sprite charBtn = null!;
    public HeroRarityIconAndName heroRarityIconName = null!;
    public bool availableChar;
    public bool availableSoulStone;

    private static GameDB Tables => GameDB.instance;

    public override void UpdateInfo(
        GiftType type,
        int value,
        int grade,
        CloseDelegate? closeDelegate,
        int strengthGrade
    )
    {
        this.closeDelegate = closeDelegate;
        if (type == GiftType.CHARACTER)
        {
            // Each tab looks up its own id, since the two may differ. A result below 1 falls back
            // to the given id: for hero 120, a lookup of 0 keeps 120 and one of 101 takes 101.
            characterid = Tables.GetCharacterDiscoverMinID(value) is >= 1 and var character ? character : value;
            soulstoneid = Tables.GetSoulstoneDiscoverMinID(value) is >= 1 and var stone ? stone : value;
            var record = Tables.GetCharacterInfo(characterid);
            heroRarityIconName.SetHeroRarityUI(record);
            ShowCrestOnlyForALegend();
            infoLabel.Text = $"[C86E41]{record?.story}[-]";
            // The template builds this layout switched off; it is switched on here, once the
            // story's text is set.
            infoLabel.Transform.Parent!.Owner.Get<VerticalLayoutEx>().OrNull()?.Enabled = true;
            ShowStars(grade);
            var (charTab, stoneTab) = (Tab("TabCharacter"), Tab("TabSoulStone"));
            // The hero tab's place is read first, so that the soul stone tab can move into it when
            // the hero has no sources and leave no gap.
            var place = charTab.LocalPosition;
            availableChar = CheckAvailable(GiftType.CHARACTER, characterid);
            availableSoulStone = CheckAvailable(GiftType.SOULSTONE, soulstoneid);
            charTab.Owner.SetActive(availableChar);
            if (!availableChar)
                stoneTab.LocalPosition = place;
            stoneTab.Owner.SetActive(availableSoulStone);
        }
        // Soul stones are chosen only when they alone have sources; with both or neither it is the
        // hero tab. This overwrites whatever SetDefault stored earlier.
        selectButton = !availableChar && availableSoulStone ? (int)GiftType.SOULSTONE : (int)GiftType.CHARACTER;
        UpdateList();
    }

    /// <summary>
    /// A hero that is no legend has no crest: its switched-off picture kept its place in the row, and the name stood
    /// that far right of the story under it.
    /// </summary>
    private void ShowCrestOnlyForALegend()
    {
        var crest = heroRarityIconName.rarityIcon;
        // The row is laid out again after the crest is switched, because its place closes up only
        // then.
        crest.Owner.SetActive(crest.icon.OrNull()?.Enabled == true);
        heroRarityIconName.Get<HorizontalLayout>()?.Reposition();
    }

    private Transform Tab(string name) => Transform.Find($"Tab/{name}")!;

    /// <summary>
    /// Stores the choice without redrawing; UpdateList must follow for it to show.
    /// </summary>
    public void SetDefault(GiftType type) => selectButton = (int)type;

    public void OnCharacter() => Select(GiftType.CHARACTER);

    public void OnSoulStone() => Select(GiftType.SOULSTONE);

    private void Select(GiftType tab)
    {
        if (selectButton == (int)tab)
            return;
        selectButton = (int)tab;
        UpdateList();
    }

    /// <summary>
    /// A hero that is not released counts as having no sources, even if the table lists some.
    /// </summary>
    public bool CheckAvailable(GiftType type, int character_id) =>
        Tables.GetCharacterInfo(character_id) is { is_release: true }
        && Tables.GetCharacterWeaponDiscover().Exists(source => source.id == character_id && source.type == (int)type);

    public void UpdateList()
    {
        // The old rows go first, so an unknown or unreleased hero leaves an empty list and not the
        // last tab's sources.
        discoverview.DeleteListAll();
        if (selectButton is not ((int)GiftType.CHARACTER or (int)GiftType.SOULSTONE))
            return;
        var id = selectButton == (int)GiftType.SOULSTONE ? soulstoneid : characterid;
        if (Tables.GetCharacterInfo(id) is { is_release: true })
            ShowList(selectButton, id);
        weaponSlot.OrNull()?.Owner.SetActive(false);
        // The portrait follows characterid on both tabs, so switching tabs does not set it again.
        if (unitDisplaySlot.characterId != characterid)
        {
            unitDisplaySlot.Owner.SetActive(true);
            unitDisplaySlot.SetCharacterID(characterid, UnitDisplaySlot.Option.Init);
        }
        UpdateTabs();
    }

    public void UpdateTabs()
    {
        var onStones = selectButton == (int)GiftType.SOULSTONE;
        charBtn.SpriteName = onStones ? "Btn_7_Up" : "Btn_7_Down";
        soulstoneBtn.SpriteName = onStones ? "Btn_7_Down" : "Btn_7_Up";
    }
}
