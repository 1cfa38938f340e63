namespace Carom.Game.Units;

/// <summary>The scrolling body of the unit detail popup: stats, skills and runes, the jumps to them, and the team buttons.</summary>
public partial class CharacterInfoView : Behaviour
{
    private const float JumpSpring = 13;

    public CharacterStatsInfo panelStatInfo = null!;
    public CharacterSkillsInfo panelSkillInfoView = null!;
    public CharacterRuneInfo panelRuneInfo = null!;
    public CharacterEquipmentsInfo panelEquipInfo = null!;
    public SceneObject btnStats = null!;
    public SceneObject btnSkills = null!;
    public SceneObject btnRune = null!;
    public SceneObject BtnClassInfo = null!;
    public SceneObject? BtnDiscover;
    public SceneObject BtnRate = null!;
    public SceneObject goArrangeMenu = null!;
    public SceneObject BtnArrange = null!;
    public SceneObject BtnRelease = null!;
    public ScrollView? draggable;

    public CharacterInfoUI.ButtonClickDelegate? releaseDelegate { get; set; }
    public CharacterInfoUI.ButtonClickDelegate? arrangeDelegate { get; set; }

    private static CharacterInfoUI? Popup => CharacterInfoUI.instance.OrNull();

    public void EnableReleaseBtn(bool enabled) => BtnRelease.SetActive(enabled);

    /// <summary>What the list may take over of the button row while the row holds nothing: none under a menu.</summary>
    private float emptyRowRoom;

    /// <summary>How much of that room the list has taken.</summary>
    private float roomTaken;

    /// <summary>How far the window's foot stands raised above that, to end under a whole piece of the list.</summary>
    private float footRaised;

    public void EnableArrangeBtn(bool enabled)
    {
        goArrangeMenu.SetActive(enabled);
        FitListToButtonRow();
    }

    /// <summary>
    /// Lets the list reach down over the button row while the row is empty, so that its last panel is not cut short
    /// above a blank band.
    /// </summary>
    private void FitListToButtonRow()
    {
        if (draggable == null)
            return;
        var room = goArrangeMenu.ActiveSelf ? 0 : emptyRowRoom;
        draggable.LowerFoot(room - roomTaken);
        roomTaken = room;
        footRaised = draggable.EndUnderAWholePiece(ListPieces(draggable), footRaised);
    }

    /// <summary>
    /// The pieces that the list's window should not end across at rest: the stats, each skill, the runes and the
    /// weapons. With the team buttons' row shown, the ultimate skill stood half under the faded foot. A skill's heading
    /// is one piece with the first row under it: ended under the heading alone, the window showed "Ultimate skill" over
    /// a blank band, read as a hero without one.
    /// </summary>
    private List<Bounds> ListPieces(ScrollView list)
    {
        var space = list.panel.Transform;
        Bounds? BoxOf(Component? piece) =>
            piece != null && piece.Owner.ActiveInHierarchy ? WidgetBounds.Relative(space, piece.Transform) : null;
        var pieces = new List<Bounds?> { BoxOf(panelStatInfo) };
        Bounds? heading = null;
        foreach (var part in panelSkillInfoView.Transform)
        {
            if (BoxOf(part.Owner.Get<Label>()) is { } title)
            {
                heading = title;
                continue;
            }
            var rows = part
                .Owner.GetAllInChildren<CharacterSkillInfoPrefab>()
                .Select(BoxOf)
                .OfType<Bounds>()
                .OrderByDescending(row => row.Max.Y);
            foreach (var row in rows)
            {
                var piece = row;
                if (heading is { } over)
                    piece.Encapsulate(over);
                heading = null;
                pieces.Add(piece);
            }
        }
        pieces.Add(heading);
        pieces.Add(BoxOf(panelRuneInfo));
        pieces.Add(BoxOf(panelEquipInfo));
        return [.. pieces.OfType<Bounds>()];
    }

    public void SetStatInfoUI(
        int strengthGrade,
        CharacterStats stats,
        CharacterStats buffs,
        CharacterStats runes,
        GameDB.CharacterInfo characterInfo,
        int level,
        int expPercent
    ) => panelStatInfo.SetStatInfoUI(strengthGrade, stats, buffs, runes, characterInfo, level, expPercent);

    public void SetSkillInfoUI(
        bool isManage,
        int ultimate_skill_id,
        int ultimate_skill_lv,
        int[] passive_skill_id,
        int[] passive_skill_lv
    )
    {
        panelSkillInfoView.SetUltimateSkill(ultimate_skill_id, ultimate_skill_lv);
        panelSkillInfoView.SetPassiveSkill(passive_skill_id, passive_skill_lv);
        panelRuneInfo.MovePanelByPassiveSkillCount(passive_skill_id.Count(id => id > 0));
    }

    public virtual void SetConsumptionLockBtnIcon(bool consumption_lock) { }

    /// <summary>The rune section shows only for a unit whose runes the player state holds.</summary>
    public void SetRuneInfoUI(UserDB.UserOwnedCharacter? unit)
    {
        panelRuneInfo.Owner.SetActive(unit is not null);
        btnRune.SetActive(unit is not null);
        draggable.OrNull()?.InvalidateBounds();
        if (unit is null)
            return;
        panelRuneInfo.Init(unit, this is CharacterInfoBattleView);
        panelRuneInfo.ShowManagerButton(unit.characterSerial);
    }

    /// <summary>The unit's weapons and set; the player's own units also lead to the weapon screen from there.</summary>
    public void SetEquipInfoUI(UserDB.UserOwnedCharacter unit, bool isManage) =>
        SetEquipInfoUI(unit.weaponSlot, isManage ? unit.characterSerial : 0);

    /// <summary>Weapons worn, with the way to the weapon screen for the hero of <paramref name="weaponScreenSerial"/>; 0 hides it.</summary>
    public void SetEquipInfoUI(UserDB.WeaponSlot? slots, long weaponScreenSerial)
    {
        panelEquipInfo.SetWeaponInfo(slots);
        panelEquipInfo.ShowWeaponButton(weaponScreenSerial);
    }

    // Measured from each section's top, heading included, which a jump brings to where the stats' top stands before
    // any scroll, rather than at fixed offsets from the sections' origins: those lie at their middles here.
    private float StatsTop => 0;

    private float SkillsTop => TopOf(panelStatInfo) - TopOf(panelSkillInfoView);

    private float RunesTop => TopOf(panelStatInfo) - TopOf(panelRuneInfo);

    /// <summary>A section's top in the scrolled content's own space, which does not move as it scrolls.</summary>
    private static float TopOf(Component panel) =>
        WidgetBounds.Relative(panel.Transform.Parent!, panel.Transform).Max.Y;

    public virtual void OnSkillsClick(SceneObject? sender = null)
    {
        ForceVerticalMoveTo(SkillsTop);
        ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.MoveToSkillStrengthUI);
    }

    public void OnStatsClick(SceneObject? sender = null) => ForceVerticalMoveTo(StatsTop);

    public void OnRuneClick(SceneObject? sender = null) => ForceVerticalMoveTo(RunesTop);

    /// <summary>Scrolls the view so that a point of its content lies at the top, without running past the end.</summary>
    public void ForceVerticalMoveTo(float posY)
    {
        if (draggable == null)
            return;
        draggable.verticalScrollBar.OrNull()?.Alpha = 1;
        var place = draggable.Transform.LocalPosition;
        SpringPanel.Begin(draggable.Owner, place with { Y = Reachable(draggable, posY) }, JumpSpring);
    }

    /// <summary>The scroll at which a point of the content lies at the top, or the end where it cannot get there.</summary>
    private static float Reachable(ScrollView scroll, float posY) =>
        MathF.Min(posY, scroll.bounds.Size.Y - scroll.panel.ClipSize.Y);

    public void OnReleaseClick(SceneObject? sender = null)
    {
        if (Popup.OrNull() is { } popup)
            releaseDelegate?.Invoke(popup.characterSrl);
    }

    /// <summary>Materials are meant to be spent, so placing one in a team is asked about first.</summary>
    public void OnArrangeClick(SceneObject? sender = null)
    {
        if (
            Popup.OrNull() is not { } popup
            || UserDB.instance.GetUserOwnedCharacter(popup.characterSrl) is not { } unit
        )
            return;
        if (unit.characterInfo.IsMaterialSeries())
            CommonTools.MessageBox(
                Localization.Localize("MATERAIL_CHARACTER_ARRANGE_MSG"),
                UIPopupType.YN,
                OnArragePoup
            );
        else
            ArrangeCharacter();
    }

    public void OnArragePoup(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            ArrangeCharacter();
    }

    public void ArrangeCharacter()
    {
        if (Popup.OrNull() is not { } popup || arrangeDelegate is null)
            return;
        arrangeDelegate(popup.characterSrl);
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.ClickArrangeBtn);
    }

    public void OnClassInfoClick(SceneObject? sender = null)
    {
        if (Popup.OrNull() is not { } popup)
            return;
        var info = CommonTools.AddChild<CharacterStrengthInfoEx>(popup.Owner, CharacterStrengthInfoEx.TemplatePath);
        info.Init(popup.characterID, popup.strengthGrade);
        info.Transform.LocalPosition = new(0, 0, popup.Transform.LocalPosition.Z - 150);
    }

    private const float RateBoardDepth = -10.5f;

    public void OnDiscoverClick(SceneObject? sender = null)
    {
        if (Popup.OrNull() is not { } popup)
            return;
        var id = popup.characterID;
        var guide = Discover.Open<DiscoverChar>(popup.Owner, popup.Transform.LocalPosition.Z - 150);
        guide.Transform.LocalPosition = guide.Transform.LocalPosition with { X = 0, Y = 0 };
        guide.UpdateInfo(GiftType.CHARACTER, id, GameDB.instance.GetCharacterInfo(id)?.grade ?? 0, null, 0);
    }

    public void OnRate(SceneObject? sender = null)
    {
        if (Popup.OrNull() is not { } popup || GameDB.instance.GetCharacterInfo(popup.characterID) is not { } info)
            return;
        StartRoutine(
            NetworkManager.instance.RequestGetCharacterRepute(
                info.character_original_id,
                0,
                CharacterRate.LoveOrder,
                GetCharacterReputeResult
            )
        );
    }

    public void GetCharacterReputeResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || Popup.OrNull() is not { } popup)
            return;
        var board = CommonTools.AddChild<CharacterRate>(popup.Owner, CharacterRate.TemplatePath);
        board.Transform.LocalPosition = new(0, 0, RateBoardDepth);
        board.Init(popup.characterID, reply);
    }

    protected override void OnTeardown() => (releaseDelegate, arrangeDelegate) = (null, null);
}
