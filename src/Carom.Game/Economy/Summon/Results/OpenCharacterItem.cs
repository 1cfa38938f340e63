/*
 * Fills and opens one reveal card, which holds either a hero or another reward. A SetInfo
 * overload, SetInfoByCharacterId or SetEtcItem comes first: it records what the card holds,
 * creates the crystal effect and leaves the contents hidden. StartDramatic then runs the timed
 * opening for that kind, chosen by isCharacter, and both routines finish in EndDramatic, which an
 * owner may also call directly to jump to the final state. Taps are accepted once the opening is
 * over, if autoClickEnable allows it. SpreadNames works apart from this, on the labels of a whole
 * row.
 */
using Step = Carom.Game.Economy.OpenCharacterEffect.OpenEffectStep;

namespace Carom.Game.Economy;

/// <summary>One reveal card: a hero, or another reward, hidden in a crystal that breaks open. Its origin is at the feet.</summary>
public sealed partial class OpenCharacterItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/OpenCharacterResult/OpenCharacterItem";

    private const float CrystalWait = 0.73f;
    private const float BrokenWait = 0.5f;
    private const float MarkWait = 0.2f;
    private const float MarkGrowth = 5;
    private const float MarkGap = 14;
    private const float IconGap = 6;
    private const float InfoZ = -350;

    /// <summary>The slot of a reward that is no hero, enlarged to fill the card's crystal; soul stones' a little more.</summary>
    private const float RewardScale = 1.22f;

    private const float SoulStoneScale = 1.3f;
    private static readonly Vector3 EffectPlace = new(0, 0, -10);
    private static readonly Vector3 RewardPlace = new(0, 86, 0);

    private HeroRarityName heroRarityName = null!;

    /// <summary>The hero's name under the figure, which the grid may widen where its neighbours leave room.</summary>
    internal Label NameLabel => heroRarityName.Get<Label>()!;
    private Sprite getGradeMark = null!;
    private ClassGrade classGrade = null!;
    private UIAnimationCharacter aniCharacter = null!;
    private Sprite classIcon = null!;
    private Sprite propertyIcon = null!;
    private Label? countLabel;
    private Label etcName = null!;
    private SceneObject characterSet = null!;
    private SceneObject remarks = null!;
    private SceneObject newMark = null!;
    private SceneObject? characterOnly;
    private BoxCollider cardCollider = null!;

    [Transient]
    private EnterRewardSlot? rewardSlot;

    /// <summary>
    /// The mark's resting scale, taken by Fill after the sprite has its pixel size; GrowGradeMark
    /// shrinks the mark down to it.
    /// </summary>
    [Transient]
    private Vector3 gradeMarkScale = Vector3.One;

    public OpenCharacterEffect? effect { get; private set; }
    public long characterSrl { get; private set; }
    public int characterId { get; private set; }
    public bool isNew { get; private set; }
    public bool isCharacter { get; private set; }
    public Step openEffectStep { get; private set; }
    /// <summary>
    /// Turns true when the crystal starts to open: after the first wait for a hero, at once for
    /// another reward.
    /// </summary>
    public bool openedEffect { get; set; }
    public bool canPlaySound { get; set; } = true;
    public bool autoClickEnable { get; set; } = true;
    public Sprite gradeMark => getGradeMark;

    /// <summary>
    /// Found afresh from the hero's record at each read, so it follows characterSrl and
    /// characterId; without a record it is NONE.
    /// </summary>
    public CharacterRarity characterRarity =>
        Record() is { } record ? CharacterHelper.RareToNumForSort(record.ext_data) : CharacterRarity.NONE;

    /// <summary>
    /// The sign of param tells two kinds of hero apart: a positive value is an owned hero's serial,
    /// while zero or less is a negated character id, so -1203 shows character 1203. A subParam
    /// other than 0 marks the hero as new.
    /// </summary>
    public void SetInfo(OpenCharacterResultScene.ItemInfo gotItem, bool isBig)
    {
        if (!gotItem.IsCharacter)
            SetEtcItem(gotItem, false);
        else if (gotItem.param <= 0)
            SetInfoByCharacterId((int)-gotItem.param, gotItem.subParam != 0, isBig, Step.Crystal, 0);
        else
            SetInfo(gotItem.param, gotItem.subParam != 0, isBig, Step.Crystal);
    }

    /// <summary>
    /// Step and serial must be set first, because creating the effect reads the rarity and Fill
    /// reads the step. The parts are active while Fill measures and places them, then hidden until
    /// the opening shows them. A serial that is not owned gives a blank card.
    /// </summary>
    public void SetInfo(long characterSrl, bool isNew, bool isBig, Step step)
    {
        (openEffectStep, this.characterSrl) = (step, characterSrl);
        SetCharacterUi();
        ShowParts(true);
        var unit = UserDB.instance.GetUserOwnedCharacter(characterSrl);
        Fill(unit?.characterInfo, unit?.strengthGrade ?? 0, unit?.grade ?? 0, isBig);
        ShowParts(false);
        SetNewMark(isNew);
    }

    /// <summary>
    /// The serial is cleared so that Record falls through to the character id. With no owned hero
    /// to ask, the strength grade is 0 and the effect grade comes from the record. A count above 0
    /// is written beside the figure, 3 as x3.
    /// </summary>
    public void SetInfoByCharacterId(int charId, bool isNew, bool isBig, Step step, int count)
    {
        (characterSrl, characterId, openEffectStep) = (0, charId, step);
        SetCharacterUi();
        ShowParts(true);
        var record = GameDB.instance.GetCharacterInfo(charId);
        Fill(record, 0, record?.grade ?? 0, isBig);
        ShowParts(false);
        if (count > 0 && countLabel != null)
        {
            countLabel.Text = $"x{count}";
            countLabel.Owner.SetActive(true);
        }
        SetNewMark(isNew);
    }

    public void SetEtcItem(OpenCharacterResultScene.ItemInfo gotItem, bool isBig) => StartRoutine(SetEtcUi(gotItem));

    /// <summary>
    /// The returned routine ends when the card has settled, so the large reveal can wait on it
    /// before sliding the card aside.
    /// </summary>
    public Routine StartDramatic(bool isNewCharacter) =>
        StartRoutine(isCharacter ? _StartDramaticCharacter() : _StartDramaticEtc());

    public void SetNewMark(bool state)
    {
        isNew = state;
        newMark.SetActive(state);
    }

    /// <summary>
    /// Sets the final state outright, whatever was visible before, so it serves both as the last
    /// step of the routines and as the way to cut them short.
    /// </summary>
    public void EndDramatic()
    {
        if (!isCharacter)
        {
            effect.OrNull()?.CloseOpening();
            rewardSlot.OrNull()?.Owner.SetActive(true);
            ShowName();
            return;
        }
        // Hidden for every rarity here; GrowGradeMark below switches it on again for G4 alone.
        getGradeMark.Owner.SetActive(false);
        cardCollider.Enabled = false;
        characterSet.SetActive(false);
        aniCharacter.Owner.SetActive(false);
        characterSet.SetActive(true);
        aniCharacter.Owner.SetActive(true);
        aniCharacter.color = aniCharacter.color.WithAlpha(1);
        effect.OrNull()?.CloseOpening();
        // Without a reset, a growth that has already finished or is under way is not started over
        // from five times the size.
        if (characterRarity == CharacterRarity.G4)
            GrowGradeMark(reset: false);
        remarks.SetActive(true);
        if (autoClickEnable)
            cardCollider.Enabled = true;
    }

    public void OnClick() => OnOpenCharacterInfoUIBtnClick();

    /// <summary>
    /// An owned hero opens with its own data; otherwise the character id opens a general view. A
    /// card with neither, such as one holding another reward, ignores the tap.
    /// </summary>
    public void OnOpenCharacterInfoUIBtnClick()
    {
        CharacterInfoUI? popup;
        if (UserDB.instance.GetUserOwnedCharacter(characterSrl) is { } unit)
            popup = CharacterInfoUI.Show(unit, false, false, null, null, null);
        else if (GameDB.instance.GetCharacterInfo(characterId) is not null)
            popup = CharacterInfoUI.Show(characterId, 0, 1, false);
        else
            return;
        if (popup == null)
            return;
        popup.Transform.Position = popup.Transform.Position with { Z = Transform.Position.Z };
        CommonTools.SetLocalPosZ(popup.Owner, InfoZ);
    }

    /// <summary>
    /// A fresh card shows no hero and takes no taps until it has been filled and opened.
    /// </summary>
    protected override void OnWake()
    {
        isCharacter = false;
        getGradeMark.Owner.SetActive(false);
        ShowParts(false);
        cardCollider.Enabled = false;
    }

    private GameDB.CharacterInfo? Record() =>
        UserDB.instance.GetUserOwnedCharacter(characterSrl)?.characterInfo
        ?? GameDB.instance.GetCharacterInfo(characterId);

    private void ShowParts(bool shown)
    {
        characterSet.SetActive(shown);
        remarks.SetActive(shown);
        aniCharacter.Owner.SetActive(shown);
    }

    /// <summary>
    /// The effect is hung under the parent of characterSet, which is CharacterOnly, so switching
    /// that group off hides the effect as well.
    /// </summary>
    private void SetCharacterUi()
    {
        characterOnly.OrNull()?.SetActive(true);
        isCharacter = true;
        StartRoutine(_CreateEffect(characterSet.Transform.Parent!.Owner));
    }

    /// <summary>Makes the effect at once; the routine only lives a frame longer.</summary>
    private IEnumerator _CreateEffect(SceneObject parent)
    {
        // A card that is filled again drops its former effect first, so that two crystals do not
        // overlap. The new one is in place before the yield, which is why Fill can use it straight
        // after SetCharacterUi.
        effect.OrNull()?.Owner.Destroy();
        var made = CommonTools.AddChild(
            parent,
            Resources.Require<SceneObject>(OpenCharacterEffect.TemplateFor(characterRarity))
        );
        effect = made.Get<OpenCharacterEffect>();
        made.Transform.LocalPosition = EffectPlace;
        yield return null;
    }

    /// <summary>
    /// Writes the hero's record into the card's widgets. Without a record it blanks the name and
    /// hides stars, mark, figure and effect, so nothing of an earlier hero stays in view.
    /// </summary>
    private void Fill(GameDB.CharacterInfo? record, int strengthGrade, int effectGrade, bool isBig)
    {
        if (record is null)
        {
            heroRarityName.SetHeroRarityUI((GameDB.CharacterInfo?)null);
            heroRarityName.Get<Label>()!.Text = "";
            getGradeMark.Owner.SetActive(false);
            classGrade.Owner.SetActive(false);
            aniCharacter.Owner.SetActive(false);
            effect.OrNull()?.visible = false;
            return;
        }
        // A large card stands alone and lets its name run to 210; a card in a grid keeps to 148
        // until SpreadNames gives it more.
        heroRarityName.Get<Label>()!.LineWidth = isBig ? CardWidth : NameWidth;
        heroRarityName.SetHeroRarityUI(record);
        aniCharacter.SetCharacter(record.characterID, strengthGrade, UIAnimationCharacter.StrengthEffectZ, true, false);
        classGrade.Owner.SetActive(true);
        classGrade.UpdateGrade(record.grade, Pivot.Center);
        getGradeMark.SpriteName = CharacterHelper.GetGradeMark(record, isBig);
        if (getGradeMark.SpriteName.Length > 0)
            getGradeMark.MakePixelPerfect();
        gradeMarkScale = getGradeMark.Transform.LocalScale;
        // A hero whose grade has no mark gets an empty sprite name, and then the mark is hidden
        // rather than resized.
        getGradeMark.Owner.SetActive(getGradeMark.SpriteName.Length > 0);
        classIcon.SpriteName = record.GetClassIcon();
        propertyIcon.SpriteName = record.GetPropertyIcon();
        StandBesideTheStars();
        if (effect != null)
        {
            effect.visible = true;
            effect.InitWithGrade(effectGrade, openEffectStep);
            if (!isBig)
                effect.changeBottomEffectSize();
        }
        var name = heroRarityName.Transform;
        var place = classGrade.Transform.LocalPosition;
        // Hangs the stars 14 below the name's lower edge. With the name at Y -28 and a scale of
        // 20, they go to -28 - 10 - 14 = -52. The two can be compared because their groups share
        // one origin.
        classGrade.Transform.LocalPosition = place with { Y = name.LocalPosition.Y - name.LocalScale.Y / 2 - MarkGap };
    }

    /// <summary>
    /// Sets the class and element icons just off the ends of the row of stars, however many stars it has, so that each
    /// card's icons stand nearer its own stars than the next card's icons.
    /// </summary>
    private void StandBesideTheStars()
    {
        var stars = WidgetBounds.Relative(characterSet.Transform, classGrade.gradeStarimg.Transform);
        foreach (var (icon, side) in new[] { (classIcon, -1), (propertyIcon, 1) })
        {
            // The left end lies at a negative X and is negated to give a distance. Stars from -40
            // to 40 put each icon's inner edge at 46 on its own side, after the gap of 6.
            float reach = side < 0 ? -stars.Min.X : stars.Max.X;
            var place = icon.Transform.LocalPosition;
            icon.Transform.LocalPosition = place with { X = side * (reach + IconGap + IconSize / 2) };
        }
    }

    /// <summary>
    /// Fills the card for a reward over several frames, so the slot's contents and the name arrive
    /// later than the call. Both stay hidden until the opening or EndDramatic shows them.
    /// </summary>
    private IEnumerator SetEtcUi(OpenCharacterResultScene.ItemInfo gotItem)
    {
        characterOnly.OrNull()?.SetActive(false);
        isCharacter = false;
        var slot = CommonTools.AddChild<EnterRewardSlot>(Owner, PopupTemplates.RewardSlot);
        var scale = gotItem.type == GiftType.SOULSTONE ? SoulStoneScale : RewardScale;
        (slot.Transform.LocalPosition, slot.Transform.LocalScale) = (RewardPlace, new(scale, scale, 1));
        rewardSlot = slot;
        slot.Owner.SetActive(false);
        // The effect hangs on the card itself here, since CharacterOnly has just been switched off
        // and would hide it.
        yield return StartRoutine(_CreateEffect(Owner));

        rewardSlot.UpdateRewardSlot(
            gotItem.type,
            (int)gotItem.param,
            gotItem.subParam,
            isItemCount: true,
            isCommonAtlas: true,
            isStrength: true
        );
        yield return null;

        if (effect != null)
        {
            effect.visible = true;
            effect.InitWithGrade(2, Step.OpenSphere);
        }
        etcName.Text = GameDB.instance.GetGiftTypeName((int)gotItem.type, (int)gotItem.param);
    }

    /// <summary>
    /// Opens a hero's card in timed stages. From a closed crystal it takes 0.73 + 0.5 + 0.8 = 2.03
    /// seconds; a later step starts the burst at once and skips the 0.5, giving 1.53. A G4 hero
    /// adds 0.2 for its mark.
    /// </summary>
    private IEnumerator _StartDramaticCharacter()
    {
        var rarity = characterRarity;
        ShowParts(false);
        cardCollider.Enabled = false;
        if (openEffectStep != Step.Crystal)
            effect.OrNull()?.ShowOpening(openEffectStep, canPlaySound);
        yield return WaitFor.Seconds(CrystalWait);

        openedEffect = true;
        if (openEffectStep == Step.Crystal)
        {
            effect.OrNull()?.ShowOpening(Step.Crystal, canPlaySound);
            yield return WaitFor.Seconds(BrokenWait);
        }
        aniCharacter.Owner.SetActive(true);
        // Falls back to 0.8 seconds, the effect's own opening time, when the card has no effect.
        yield return WaitFor.Seconds(effect.OrNull()?.openigTime ?? 0.8f);

        aniCharacter.color = aniCharacter.color.WithAlpha(1);
        characterSet.SetActive(true);
        remarks.SetActive(true);
        if (rarity == CharacterRarity.G4)
        {
            // The wait that follows is as long as the growth, so the mark has reached its size
            // before EndDramatic settles the card.
            GrowGradeMark(reset: true);
            yield return WaitFor.Seconds(MarkWait);
        }
        if (autoClickEnable)
            cardCollider.Enabled = true;
        EndDramatic();
        yield return null;
    }

    /// <summary>
    /// A reward has one stage: the burst plays without sound, and after 0.73 seconds the slot and
    /// its name appear.
    /// </summary>
    private IEnumerator _StartDramaticEtc()
    {
        effect.OrNull()?.ShowOpening(Step.OpenSphere, false);
        openedEffect = true;
        yield return WaitFor.Seconds(CrystalWait);
        rewardSlot.OrNull()?.Owner.SetActive(true);
        ShowName();
        if (autoClickEnable)
            cardCollider.Enabled = true;
        EndDramatic();
        yield return null;
    }

    private void ShowName()
    {
        if (!etcName.Owner.ActiveSelf)
            etcName.Owner.SetActive(true);
    }

    private void GrowGradeMark(bool reset)
    {
        var mark = getGradeMark.Owner;
        // Reuses the tween of an earlier call, so repeated openings do not pile up components. The
        // mark shrinks from five times its resting width and height, with its depth scale
        // unchanged.
        var tween = mark.GetOrAdd<TweenScale>();
        (tween.from, tween.to, tween.Duration, tween.IgnoreTimeScale) = (
            gradeMarkScale * new Vector3(MarkGrowth, MarkGrowth, 1),
            gradeMarkScale,
            MarkWait,
            false
        );
        mark.SetActive(true);
        if (reset)
            tween.Reset();
        tween.Play(forward: true);
    }

    /// <summary>
    /// Lets each long name in a row of cards take the room that the shorter names beside it leave, or a card with no name
    /// (null), rather than shrink to its card's share; two long names side by side keep their share and its gap.
    /// <paramref name="room"/> is the cards' pitch in the names' own units.
    /// </summary>
    internal static void SpreadNames(IReadOnlyList<Label?> names, float room)
    {
        // The gap that two names of full share would leave: at a pitch of 180 it is 180 - 148 =
        // 32.
        float gap = room - NameWidth;
        foreach (var (index, name) in names.Index())
        {
            if (name == null)
                continue;
            // Dividing by Shrink gives the width that the name would have unshrunk, so this is
            // half of what it would like to take.
            var half = name.PrintedSize.X / name.Shrink / 2;
            // The limit is the pitch less the neighbour's half and the gap. At a pitch of 180, a
            // neighbour printed 80 wide leaves 180 - 40 - 32 = 108 to a side, so a name of 200
            // fits whole; one printed 148 wide leaves 74, the plain share. Names are handled from
            // first to last, so the one before has already been given its new width.
            if (index > 0)
                half = MathF.Min(half, room - Half(names[index - 1]) - gap);
            if (index < names.Count - 1)
                half = MathF.Min(half, room - Half(names[index + 1]) - gap);
            // Both sides take the smaller limit because the name is centred, and no name gets less
            // than its share of 148.
            name.LineWidth = MathF.Max(NameWidth, half * 2);
        }

        static float Half(Label? name) => name == null ? 0 : name.PrintedSize.X / 2;
    }
}
