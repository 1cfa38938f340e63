namespace Carom.Game.Modes;

/// <summary>
/// Where the player picks the map of the own war base, on which raiders meet the defence, and sees the defence line-up
/// standing on it. The choice goes to the server when the panel closes, and holds once the server agrees.
/// </summary>
public sealed partial class PVPWarBaseSelectScene : SingleWindow<PVPWarBaseSelectScene>
{
    public const string TemplatePath = "Prefabs/PVPWarBaseSelectScene";
    public const string MapItemPath = "Prefabs/PVPWarBaseSelectMapItem";
    public const string CardPath = "Prefabs/PVPWarBaseSelectCard";
    public const int DefenceSlots = 6;

    public Picture bg = null!;
    public Picture bgCharacterArrangePanel = null!;
    public Grid MapSelectListView = null!;
    public SceneObject? MapSelectItemTemplate;
    public SceneObject CharacterArrangePanel = null!;
    public SceneObject? CharacterSimpleInfoTemplate;
    public int mSelectedBaseIndex;
    public SceneObject baseSelectLock = null!;
    public readonly List<PVPWarBaseSelectMapItem> mapSelectItems = [];
    private readonly List<SceneObject> cards = [];

    private static UserDB User => UserDB.instance;

    public static PVPWarBaseSelectScene Show()
    {
        return Open(TemplatePath);
    }

    protected override void OnWake()
    {
        base.OnWake();
        MapSelectItemTemplate = Resources.Require<SceneObject>(MapItemPath);
        CharacterSimpleInfoTemplate = Resources.Require<SceneObject>(CardPath);
    }

    protected override void OnStarted()
    {
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        bgCharacterArrangePanel.Texture = AssetBundleManager.instance.LoadBackgroundImage("bg_pattern_1");
        BuildList();
        SelectPVPBase(User.pvpWarBuildingInfo.myBaseID);
        // The season never pauses here, so the list stays open all through it.
        baseSelectLock.SetActive(false);
    }

    private void BuildList()
    {
        foreach (var record in GameDB.instance.GetPVPUserBaseMapInfos().Values)
        {
            var item = CommonTools
                .AddChild(MapSelectListView.Owner, MapSelectItemTemplate!)
                .Get<PVPWarBaseSelectMapItem>()!;
            item.SetItem(record.id);
            item.onClick = OnBaseMapItemClick;
            mapSelectItems.Add(item);
            if (
                CharacterArrangePanel.Transform.Find($"Map{record.id}/Ground").OrNull()?.Owner.Get<Picture>() is
                { } ground
            )
                ground.Texture = AssetBundleManager.instance.LoadBackgroundImage(record.image);
        }
        MapSelectListView.Reposition();
    }

    /// <summary>Redraws the chosen map after the defence line-up changed.</summary>
    public void RefreshUnit() => SelectPVPBase(mSelectedBaseIndex);

    public void OnBaseMapItemClick(SceneObject clicked)
    {
        if (
            clicked.Get<PVPWarBaseSelectMapItem>() is { } item
            && !item.LockPanel.ActiveSelf
            && !item.UseMark.ActiveSelf
        )
            SelectPVPBase(item.mMapID);
    }

    public void SelectPVPBase(int id)
    {
        mSelectedBaseIndex = id;
        mapSelectItems.ForEach(item => item.OnSelected(item.mMapID == id));
        SceneObject? drawn = null;
        // A missing view leaves the map area empty.
        for (int i = 0; i < GameDB.instance.GetPVPUserBaseMapInfos().Count; i++)
            if (CharacterArrangePanel.Transform.Find($"Map{i}").OrNull() is { } view)
            {
                view.Owner.SetActive(i == id);
                if (i == id)
                    drawn = view.Owner;
            }
        if (drawn == null)
            return;
        cards.ForEach(card => card.Destroy());
        cards.Clear();
        DrawDefence(drawn);
    }

    /// <summary>
    /// The heroes placed on the base, at their slots, and its defender: those a raider meets, as the scouting preview
    /// shows them.
    /// </summary>
    private void DrawDefence(SceneObject map)
    {
        // Departure: the placed line-up rather than the defence team's slots, which hold heroes who may stand nowhere
        // on the base; the server holds the base with the placed ones, and the raider's reply names them.
        var placed = User.pvpWarUserInfo.defenseUnit;
        for (int s = 0; s < DefenceSlots; s++)
        {
            var serial = placed.GetValueOrDefault(s, 0);
            var unit = serial > 0 ? User.GetUserOwnedCharacter(serial) : null;
            var slot = map.Transform.Find($"Slot{s}")!.Owner;
            slot.Transform.Find("FootHold_0")!.Owner.SetActive(unit is null);
            slot.Transform.Find("FootHold_1")!.Owner.SetActive(unit is not null);
            if (unit is not null)
                Card(slot).Show(unit);
        }
        if (
            User.pvpWarBuildingInfo.defender_srl > 0
            && User.GetUserOwnedCharacter(User.pvpWarBuildingInfo.defender_srl) is { } defender
        )
            Card(map.Transform.Find($"Slot{DefenceSlots}")!.Owner).Show(defender);
    }

    /// <summary>A card in a slot; in a mirrored slot its texts are turned back to read normally.</summary>
    private UnitFace Card(SceneObject slot)
    {
        var card = CommonTools.AddChild(slot, CharacterSimpleInfoTemplate!);
        cards.Add(card);
        // The card is a portrait whose level and grade are drawn on it, so the whole card is turned back.
        if (slot.Transform.LocalScale.X < 0)
            card.Transform.LocalScale = new Vector3(-1, 1, 1);
        return card.GetInChildren<UnitFace>()!;
    }

    /// <summary>The panel closes: a new choice is sent, and held only once the server agrees.</summary>
    public override void OnClose()
    {
        var chosen = mSelectedBaseIndex;
        if (chosen != User.pvpWarBuildingInfo.myBaseID)
            NetworkCommonHandler.instance.StartRoutine(
                NetworkManager.instance.RequestSetPVPUserBaseMap(chosen, (reply, error) => OnBaseMapSet(chosen, error))
            );
        base.OnClose();
    }

    private static void OnBaseMapSet(int chosen, string? error)
    {
        if (string.IsNullOrEmpty(error))
            User.pvpWarBuildingInfo.myBaseID = chosen;
    }
}
