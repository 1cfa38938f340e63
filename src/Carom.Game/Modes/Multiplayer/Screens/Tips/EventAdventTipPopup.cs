namespace Carom.Game.Modes;

/// <summary>The tips panel of the event-dungeon screen: the tip, the recommended heroes and the enemies round by round.</summary>
public sealed class EventAdventTipPopup : Behaviour
{
    private const int WithTip = 0;
    private const int WithoutTip = 1;

    // A round of four enemies with its shield and power is about 700 wide: at this scale it stays inside the panel
    // beside the tip.
    private const float EnemyListScale = 0.55f;

    // The tip's column stands a margin inside the panel's left edge, clear of the enemy list on its right.
    private const float TipX = -205;

    public EventAdventEnemyList eventAdventEnemyList = null!;
    public SceneObject listTran = null!;
    public List<SceneObject> characterList = [];
    public Label tipDesc = null!;
    public SceneObject tfTipPopup = null!;
    public Transform tfEnemyList = null!;
    public Transform tfCloseBtn = null!;
    public Transform tfBG_0 = null!;
    public Transform tfBG_1 = null!;
    public Transform tfTitleBG = null!;

    /// <summary>Names the row of recommended heroes, as the other tips do; hidden when the tip recommends none.</summary>
    private SceneObject recommendCaption = null!;

    /// <summary>Where the enemy list and the close button stand with a tip beside them, and without.</summary>
    public Vector3[] evemyListPosArr = [new(209, -20, -80), new(0, -20, -80)];
    public Vector3[] closeBtnPosArr = [new(393, 234, -80), new(198, 234, -80)];

    public Vector3[] bg_0_ScaleArr = [new(856, 546, 1), new(454, 546, 1)];
    public Vector3[] bg_1_ScaleArr = [new(823, 440, 1), new(422, 440, 1)];

    // The title ribbon runs nearly the panel's width, so the close button stands on its right tail, over the ribbon's
    // end and clear of the title: both sizes of the panel lay them so.
    public Vector3[] titleBG_ScaleArr = [new(770, 44, 1), new(370, 44, 1)];

    public static Node Layout(string name, out EventAdventTipPopup popup, Component scene, string onClose)
    {
        var view = popup = new EventAdventTipPopup();
        return Modal(
                name,
                Group(
                    "Frame",
                    Image("Background", "frame_dialog").Size(856, 546).Out(out view.tfBG_0),
                    Image("InnerBG", "frame_panel").Size(823, 440).At(0, -14).Out(out view.tfBG_1),
                    Image("TitleBG", "ribbon_title").Size(770, 44).At(0, 250).Out(out view.tfTitleBG),
                    Heading("Title", Text("ADVENT_TIP_TITLE")).At(0, 252),
                    Column(
                            "TipPopup",
                            Paragraph("TipDesc", out view.tipDesc).Width(360).Lines(4),
                            Caption("Recommend", Text("BATTLE_TIP_HEROES")).Out(out view.recommendCaption),
                            ItemRow("Characters", 76, 90, centered: true).Width(380).Out(out view.listTran)
                        )
                        .Gap(Theme.Gap)
                        .At(TipX, 40)
                        .Out(out view.tfTipPopup),
                    Group(
                            "EnemyList",
                            EventAdventEnemyList
                                .Layout("EventAdventEnemyList", out view.eventAdventEnemyList)
                                .Scaled(EnemyListScale)
                        )
                        .At(209, -20)
                        .Out(out view.tfEnemyList),
                    CloseButton(scene, onClose).At(393, 234).Out(out view.tfCloseBtn).With<BackButtonManager>()
                )
            )
            .With(view)
            .Hidden();
    }

    public void Init(UserDB.EventDungeonInfo dungeon)
    {
        GameDB.BattleTip? tip = dungeon.isAdventType
            ? GameDB.instance.adventDungeonInfo.GetAdventInfo(dungeon.base_id)?.battleTip
            : GameDB.instance.GetPvEBaseInfo(dungeon.base_id)?.battleTip;
        ResizeUI(tip is { hasTip: true });
        LayBeside();
        eventAdventEnemyList.Show(dungeon.base_id, (EventAdventEnemyList.DUNGEON_TYPE)dungeon.dungeonType);
        InitBattleTip(tip);
        CentreInPanel();
        StackWhenLarger();
        eventAdventEnemyList.KeepWordsReadable();
    }

    /// <summary>
    /// Departure: a single round of enemies stands under the tip, as wide as the panel lets it, where beside the tip it
    /// was shrunk to <see cref="EnemyListScale"/>, its portraits and power small beside an empty half of the panel.
    /// Rounds that would come out smaller under the tip than beside it stay beside it.
    /// </summary>
    private void StackWhenLarger()
    {
        if (!tfTipPopup.ActiveSelf)
            return;
        var (inner, tip, rows) = (
            WidgetBounds.Relative(Transform, tfBG_1),
            WidgetBounds.Relative(Transform, tfTipPopup.Transform),
            WidgetBounds.Relative(Transform, tfEnemyList)
        );
        var list = eventAdventEnemyList.Transform;
        var whole = rows.Size / list.LocalScale.X;
        var scale = MathF.Min(
            MathF.Min(1, (inner.Size.X - 2 * Theme.Gap) / whole.X),
            (inner.Size.Y - tip.Size.Y - 3 * Theme.Gap) / whole.Y
        );
        if (scale <= EnemyListScale || whole.Y <= 0)
            return;
        list.LocalScale = new Vector3(scale, scale, 1);
        var height = tip.Size.Y + Theme.Gap + whole.Y * scale;
        var top = inner.Center.Y + height / 2;
        MoveTo(tfTipPopup.Transform, inner.Center.X, top - tip.Size.Y / 2);
        MoveTo(tfEnemyList, inner.Center.X, top - height + whole.Y * scale / 2);
    }

    /// <summary>Puts the tip and the enemies back beside each other, as an earlier opening may have stacked them.</summary>
    private void LayBeside()
    {
        eventAdventEnemyList.Transform.LocalScale = new Vector3(EnemyListScale, EnemyListScale, 1);
        tfTipPopup.Transform.LocalPosition = tfTipPopup.Transform.LocalPosition with { X = TipX };
    }

    /// <summary>Moves a part so that the middle of what it shows comes to a point of the panel.</summary>
    private void MoveTo(Transform part, float x, float y)
    {
        var middle = WidgetBounds.Relative(Transform, part).Center;
        part.LocalPosition += new Vector3(x - middle.X, y - middle.Y, 0);
    }

    /// <summary>
    /// Departure: the tip's column and the enemy rows stand about the panel's middle by what they show, where the
    /// table's fixed heights left a tip and a single round in its upper half above an empty frame.
    /// </summary>
    private void CentreInPanel()
    {
        var middle = WidgetBounds.Relative(Transform, tfBG_1).Center.Y;
        foreach (var part in (Transform[])[tfTipPopup.Transform, tfEnemyList])
            if (part.Owner.ActiveSelf)
                part.LocalPosition += Vector3.UnitY * (middle - WidgetBounds.Relative(Transform, part).Center.Y);
    }

    public void ResizeUI(bool hasTip)
    {
        var entry = hasTip ? WithTip : WithoutTip;
        tfTipPopup.SetActive(hasTip);
        tfEnemyList.LocalPosition = evemyListPosArr[entry];
        tfCloseBtn.LocalPosition = closeBtnPosArr[entry];
        tfBG_0.LocalScale = bg_0_ScaleArr[entry];
        tfBG_1.LocalScale = bg_1_ScaleArr[entry];
        tfTitleBG.LocalScale = titleBG_ScaleArr[entry];
    }

    public void InitBattleTip(GameDB.BattleTip? tip)
    {
        if (tip is not { hasTip: true })
            return;
        tipDesc.Text = tip.text;
        var template = Resources.Require<SceneObject>("UnitDisplaySlot");
        foreach (var id in tip.characterIds.Where(id => id > 0))
        {
            var slot = CommonTools.AddChild(listTran, template).Get<UnitDisplaySlot>()!;
            slot.SetCharacterID(id, UnitDisplaySlot.Option.Init);
            slot.SetOnClickDelegateFunc(OnClickUnitDisplaySlot);
            slot.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
            characterList.Add(slot.Owner);
        }
        if (listTran.Get<Grid>() is { } row)
            row.Reposition();
        recommendCaption.SetActive(characterList.Count > 0);
    }

    public void ClosePopup()
    {
        characterList.ForEach(slot => slot.Destroy());
        characterList.Clear();
    }

    public void OnClickUnitDisplaySlot(UnitDisplaySlot slot)
    {
        if (GameDB.instance.GetCharacterInfo(slot.characterId) is not { } record)
            return;
        var popup = CharacterInfoUI.Show(
            record.characterID,
            CharacterHelper.MaxStrength(record),
            record.max_level,
            true
        );
        if (popup.OrNull() is { } shown)
            shown.Transform.LocalPosition = Transform.LocalPosition + new Vector3(0, 0, -90);
    }
}
