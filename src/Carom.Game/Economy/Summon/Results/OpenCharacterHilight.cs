/*
 * Runs the staged reveal of a single hero around one card that it creates on first use.
 * StartDramatic and StartDramaticNewCharacter fill the card, the stat labels and the skill cells,
 * then start StartDramaticUI, which brings in card, mark, stats, skills and buttons in turn.
 * EndDramatic stops that routine and runs the same steps again without waits. Both ways end by
 * setting skipDramatic and calling endDramaticCallback. The skill and rating clicks afterwards
 * read the ids and levels that the fill stored.
 */
using Step = Carom.Game.Economy.OpenCharacterEffect.OpenEffectStep;

namespace Carom.Game.Economy;

/// <summary>
/// The large reveal of one hero: its card breaks open, slides aside, and its stats, skills and buttons follow. A tap
/// on the owner's background finishes it at once.
/// </summary>
public sealed partial class OpenCharacterHilight : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/OpenCharacterResult/OpenCharacterHilight";

    /// <summary>
    /// Twice the 0.35 seconds of the panel's slide, so the stats have come to rest well before the
    /// skills appear.
    /// </summary>
    private const float StatsWait = 0.7f;

    // Far enough to clear the hero's head, short of the stats panel.
    private const float MarkSlide = 200;
    private const float MarkSlideSeconds = 0.3f;
    private const int TipWidth = 400;
    /// <summary>
    /// Replaces the place that the card's own layout gives the mark (Y 188), since this card is
    /// shown alone and larger.
    /// </summary>
    private static readonly Vector3 MarkPlace = new(0, 210, -4);

    public Action? endDramaticCallback;

    private SceneObject characterParent = null!;
    private SceneObject statsPanel = null!;
    private SceneObject skillPanel = null!;
    private SceneObject detailBtn = null!;
    private SceneObject rateBtn = null!;
    internal Label powerLabel = null!;
    private Label speedLabel = null!;
    private Label hpLabel = null!;
    private Label defLabel = null!;
    private Label massLabel = null!;
    private Label criProbLabel = null!;
    private Label criDamageLabel = null!;

    [Transient]
    private OpenCharacterItem? _characterItem;

    [Transient]
    private TweenPosition? gradeTween;

    private int ultimate_skill_lv;
    private int[] passive_skill_lv = [];
    private bool hasSkills = true;
    private int characterID;
    private long mCharacterSrl;
    private bool skipDramatic;

    /// <summary>
    /// False from the start of a reveal until its last step, then true whether it played out or was
    /// cut short.
    /// </summary>
    public bool isSkipDramatic => skipDramatic;

    /// <summary>
    /// The first read builds the card, so callers need no set-up step; later reads return the same
    /// one.
    /// </summary>
    public OpenCharacterItem characterItem => _characterItem != null ? _characterItem : _characterItem = MakeCard();

    /// <summary>
    /// The card is filled before the owned hero is looked up. For a serial that is not owned the
    /// method returns there: no stats are written, no routine starts and the callback is not
    /// called.
    /// </summary>
    public void StartDramatic(long characterSrl, bool isNew, Step step)
    {
        (skipDramatic, mCharacterSrl) = (false, characterSrl);
        characterItem.SetInfo(characterSrl, isNew, isBig: true, step);
        if (UserDB.instance.GetUserOwnedCharacter(characterSrl) is not { } unit)
            return;
        FillStatsAndSkills(unit);
        StartRoutine(StartDramaticUI(waterfallAnimated: true));
    }

    /// <summary>
    /// The card is drawn from the character id, but stats and skills need an owned hero, whose
    /// serial is read from the stored preferences. That serial must therefore have been saved
    /// before this call. The crystal starts already broken, so the card opens without the first
    /// wait.
    /// </summary>
    public void StartDramaticNewCharacter(int newCharacterId)
    {
        skipDramatic = false;
        characterItem.SetInfoByCharacterId(newCharacterId, isNew: true, isBig: true, Step.CrystalBroken, 0);
        if (GameDB.instance.GetCharacterInfo(newCharacterId) is null)
            return;
        var serial = MemPlayerPrefs.instance.GetInt64(OpenCharacterResultScene.LastSerialKey);
        if (UserDB.instance.GetUserCharacter(serial) is not { } unit)
        {
            CommonTools.LogError("Last Open Character Srl Error");
            return;
        }
        mCharacterSrl = unit.characterSerial;
        FillStatsAndSkills(unit);
        StartRoutine(StartDramaticUI(waterfallAnimated: true));
    }

    /// <summary>
    /// Finishes the reveal within this call. The running routine has to stop first, or it would go
    /// on to hide and show the same parts and call the callback a second time. With
    /// waterfallAnimated false no yield is reached, so the first MoveNext runs the sequence to its
    /// end. A finished reveal returns early through skipDramatic.
    /// </summary>
    public void EndDramatic()
    {
        if (skipDramatic)
            return;
        StopAllRoutines();
        var steps = StartDramaticUI(waterfallAnimated: false);
        while (steps.MoveNext()) { }
    }

    /// <summary>
    /// The sender's name tells which skill was tapped: LeaderSkill is the ultimate, and a passive
    /// cell's last character is its index, so Slot2 gives '2' - '0' = 2. Renaming the cells in the
    /// layout would break this.
    /// </summary>
    public void OnSkillIconClick(SceneObject sender)
    {
        if (GameDB.instance.GetCharacterInfo(characterID) is not { } record)
            return;
        var anchor = skillPanel.Transform.Find("SkillToolTipPos")!.Position;
        string title,
            body;
        if (sender.Name == "LeaderSkill")
        {
            if (GameDB.instance.GetUltimateSkillInfo(record.ultimate_skill_id, ultimate_skill_lv) is not { } ultimate)
                return;
            title = $"{GameDB.instance.GetUltimateSkillName(ultimate)} [{Localization.Localize("LEADERSKILL")}]";
            body = GameDB.instance.GetUltimateSkillDesc(ultimate);
        }
        else
        {
            var slot = sender.Name[^1] - '0';
            // An id below 1 marks a place without a skill, so a tap on that empty slot shows no
            // tip.
            if (slot is < 0 or >= 3 || record.passive_skill_id[slot] < 1)
                return;
            var skill = GameDB.instance.GetSkillInfo(record.passive_skill_id[slot]);
            title = skill.name;
            // A skill that can be strengthened is described at the hero's own level for that slot;
            // one that cannot is described at TopLevel, inside the CANT_STRENGTH text.
            body = skill.enable_skill_strength
                ? SkillHelper.MakeSkillDesc(LevelOf(slot), skill)
                : Localization.LocalizeFormat(
                    "CANT_STRENGTH",
                    SkillHelper.MakeSkillDesc(GameDB.SkillInfo.TopLevel, skill)
                );
        }
        ToolTipMessage.SetMessage(
            ToolTipMessage.Titled(title, body),
            anchor,
            Pivot.Left,
            TipWidth,
            closeOnRelease: false
        );
    }

    public void OnRateBtnClick()
    {
        if (UserDB.instance.GetUserOwnedCharacter(mCharacterSrl)?.characterInfo is not { } record)
            return;
        StartRoutine(
            NetworkManager.instance.RequestGetCharacterRepute(
                record.character_original_id,
                0,
                CharacterRate.LoveOrder,
                GetCharacterReputeResult
            )
        );
    }

    /// <summary>
    /// Called when the reply arrives, so the hero is looked up afresh by serial. An error, an empty
    /// reply or a hero no longer owned opens no popup.
    /// </summary>
    public void GetCharacterReputeResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        if (UserDB.instance.GetUserOwnedCharacter(mCharacterSrl) is not { } unit)
            return;
        CommonTools
            .AddChild<CharacterRate>(Owner, CharacterRate.TemplatePath, applyChildTransfrom: true)
            .Init(unit.characterID, reply);
    }

    /// <summary>Plays the card's, the stats' and the mark's tweens over from their start; kept for trying the layout.</summary>
    public void TestTween()
    {
        // Entries may be null: the mark gets its TweenScale from GrowGradeMark, which the card
        // calls for G4 heroes, so other cards have none to reset.
        foreach (
            var tween in (Tween?[])
                [
                    characterItem.Get<TweenPosition>(),
                    statsPanel.Get<TweenPosition>(),
                    gradeTween,
                    characterItem.gradeMark.Owner.Get<TweenScale>(),
                ]
        )
            tween.OrNull()?.Reset();
        characterItem.gradeMark.Owner.Get<TweenScale>()?.Play(forward: true);
    }

    /// <summary>
    /// Lets go of the subscriber, so that a destroyed view does not keep it reachable.
    /// </summary>
    protected override void OnTeardown() => endDramaticCallback = null;

    /// <summary>
    /// A slot beyond the stored levels counts as level 1: with two levels stored, slot 2 gives 1.
    /// </summary>
    private int LevelOf(int slot) => slot < passive_skill_lv.Length ? passive_skill_lv[slot] : 1;

    private OpenCharacterItem MakeCard()
    {
        var card = CommonTools.AddChild<OpenCharacterItem>(characterParent, OpenCharacterItem.TemplatePath);
        card.Transform.LocalScale = Vector3.One;
        var mark = card.gradeMark.Owner;
        mark.Transform.LocalPosition = MarkPlace;
        // The mark slides from (0, 210, -4) to (200, 210, -4). The tween is put at its start and
        // left disabled, because it must wait until StartDramaticUI has moved the card aside.
        gradeTween = mark.Add<TweenPosition>();
        (gradeTween.from, gradeTween.to, gradeTween.Duration, gradeTween.Method) = (
            MarkPlace,
            MarkPlace + new Vector3(MarkSlide, 0, 0),
            MarkSlideSeconds,
            Easing.EaseIn
        );
        gradeTween.IgnoreTimeScale = false;
        gradeTween.Reset();
        gradeTween.Enabled = false;
        // The layout names the card's handler for this button but cannot give a target, as the
        // card does not exist until now.
        detailBtn.Get<ButtonMessage>()!.Target = card.Owner;
        return card;
    }

    // The stats as the hero screen and a battle count them, worn weapons and the battle's bounds included.
    private void FillStatsAndSkills(UserDB.UserOwnedCharacter unit)
    {
        powerLabel.Text = $"{unit.GetBattleStat(eStatType.Power)}";
        speedLabel.Text = $"{unit.GetBattleStat(eStatType.Speed)}";
        hpLabel.Text = $"{unit.GetBattleStat(eStatType.HP)}";
        defLabel.Text = $"{unit.GetBattleStat(eStatType.Defence)}";
        massLabel.Text = $"{unit.GetBattleStat(eStatType.Mass)}";
        criDamageLabel.Text = $"{unit.GetBattleStat(eStatType.CriticalDamage)}%";
        criProbLabel.Text = $"{unit.GetBattleStat(eStatType.CriticalProb)}%";

        (characterID, ultimate_skill_lv, passive_skill_lv) = (
            unit.characterID,
            unit.ultimate_skill_lv,
            unit.passive_skill_lv
        );
        var record = GameDB.instance.GetCharacterInfo(characterID)!;
        // A hero without a skill in a place (a material, say) shows no frame there, and no panel without any skill.
        var leader = skillPanel.Transform.Find("LeaderSkill")!;
        var ultimate = GameDB.instance.GetUltimateSkillInfo(record.ultimate_skill_id, ultimate_skill_lv);
        leader.Owner.SetActive(ultimate is not null);
        leader.Get<SkillInfoItem>()?.SetSkillInfo(ultimate, ultimate_skill_lv);
        BindSkill(leader.Owner);
        // Starts from the ultimate alone, which clears the result of an earlier hero; the loop
        // below can only turn it to true.
        hasSkills = ultimate is not null;
        for (var slot = 0; slot < passive_skill_lv.Length; slot++)
        {
            // The levels decide how many slots are visited, and the layout has three cells, so a
            // level without a cell is passed over.
            if (skillPanel.Transform.Find($"NounSkills/Slot{slot}") is not { } cell)
                continue;
            BindSkill(cell.Owner);
            var display = cell.Find("SkillInfo")!;
            var skill = GameDB.instance.GetSkillInfo(record.passive_skill_id[slot]);
            display.Owner.SetActive(!string.IsNullOrEmpty(skill.name));
            if (string.IsNullOrEmpty(skill.name))
                continue;
            hasSkills = true;
            display.Get<SkillInfoItem>()!.SetSkillInfo(skill, passive_skill_lv[slot], false);
        }
    }

    /// <summary>
    /// A hero without skills (a material) has its stats slide in to where the skills' panel would end, just over the
    /// buttons: in their own place the hidden panel's band stood empty between them.
    /// </summary>
    private void PlaceStats(TweenPosition slide)
    {
        // With skills the panel rests at (300, 110) and starts from (1020, 110). Without them both
        // points drop by SkillsBand, 145 plus half of LevelReach, which brings the panel's foot to
        // where the skill panel's would be.
        var rest = new Vector3(PanelX, StatsY - (hasSkills ? 0 : SkillsBand), slide.to.Z);
        (slide.from, slide.to) = (rest + new Vector3(StatsSlide, 0, 0), rest);
        // Moves the panel to its new path at the tween's present progress, before it is shown, so
        // it does not appear at the old place.
        slide.Sample(slide.Factor, isFinished: false);
    }

    /// <summary>
    /// Removing the handler before adding it keeps a refilled cell at one subscription, so a tap
    /// opens one tip.
    /// </summary>
    private void BindSkill(SceneObject cell)
    {
        var listener = EventListener.Get(cell);
        listener.Clicked -= OnSkillIconClick;
        listener.Clicked += OnSkillIconClick;
    }

    /// <summary>
    /// One sequence serves both modes. Each yield stands behind waterfallAnimated, and a new one
    /// must too, since EndDramatic drains the steps without waiting between them.
    /// </summary>
    private IEnumerator StartDramaticUI(bool waterfallAnimated)
    {
        foreach (var part in (SceneObject[])[detailBtn, statsPanel, skillPanel, rateBtn])
            part.SetActive(false);
        var cardTween = characterParent.Get<TweenPosition>()!;
        var statsTween = statsPanel.Get<TweenPosition>()!;
        // Cut short, the tweens are not rewound, so a card already part of the way aside goes on
        // from there.
        if (waterfallAnimated)
        {
            cardTween.Reset();
            statsTween.Reset();
            gradeTween.OrNull()?.Reset();
        }

        characterItem.Owner.SetActive(true);
        if (waterfallAnimated)
            yield return characterItem.StartDramatic(false);
        else
            characterItem.EndDramatic();

        cardTween.Play(forward: true);
        if (waterfallAnimated)
            yield return WaitFor.Seconds(cardTween.Duration);

        gradeTween.OrNull()?.Play(forward: true);
        PlaceStats(statsTween);
        statsPanel.SetActive(true);
        statsTween.Play(forward: true);
        if (waterfallAnimated)
            yield return WaitFor.Seconds(StatsWait);

        skillPanel.SetActive(hasSkills);
        var withDetail =
            OpenCharacterResultScene.info.acquireType != OpenCharacterResultScene.CharacterAcquireType.FirstCharacter;
        detailBtn.SetActive(withDetail);
        // Alone, the rating button stands under the panels' middle, not beside the detail button's empty place.
        rateBtn.Transform.LocalPosition = rateBtn.Transform.LocalPosition.WithX(
            withDetail ? PanelX + ButtonOffset : PanelX
        );
        rateBtn.SetActive(true);
        // Set before the callback, so a subscriber that reads isSkipDramatic sees true and one
        // that calls EndDramatic returns at once.
        skipDramatic = true;
        endDramaticCallback?.Invoke();
        if (waterfallAnimated)
            yield return null;
    }
}
