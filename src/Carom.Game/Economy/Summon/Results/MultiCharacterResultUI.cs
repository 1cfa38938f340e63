/*
 * Shows the results of several summons as one or two rows of cards and opens them one by one.
 * OnWake builds the cards from the static result record, so that record must be set before the
 * popup is created; UpdateCharacterList then fills them and starts Reveal. Reveal moves
 * currentIndex along the cards and ends itself at a new hero, whose large popup calls
 * OnCloseHighlight to step on and start Reveal again. Both the end of the cards and the skip
 * button lead to Finish, which brings up the closing buttons.
 */
using AcquireType = Carom.Game.Economy.OpenCharacterResultScene.CharacterAcquireType;
using Step = Carom.Game.Economy.OpenCharacterEffect.OpenEffectStep;

namespace Carom.Game.Economy;

/// <summary>
/// The result of several summons: a grid of cards that open one after another, each new hero shown large on the way;
/// for the chosen summon, the buttons that recall the offer or buy it.
/// </summary>
public sealed partial class MultiCharacterResultUI : Behaviour
{
    public const string TemplatePath = "Prefabs/RandomCharacter/MultiCharacterResultUI";
    public const int ChoiceProductId = 1019;

    private const float characterDramaticTime = 2.2f;
    private const float NewHeroPause = 0.8f;
    private const int RowLimit = 6;
    private const int Pitch = 150;
    private const float CardScale = 0.82f;
    private const float PushedBackZ = 2000;
    private const float InFrontZ = -50;

    public SceneObject multiResultObj = null!;
    public SceneObject closeBtn = null!;
    public SceneObject unitmgrBtn = null!;
    public SceneObject skipBtn = null!;
    public SceneObject choiceCloseBtn = null!;
    public Grid row0 = null!;
    public Grid row1 = null!;
    public uialigner resultButton = null!;
    public uialigner choiceGachaResultButton = null!;

    [Transient]
    public OpenCharacterItem[] childs = [];

    [Transient]
    public OpenCharacterResultOne? openCharacterUI;

    public Action? onCloseDelegate;

    /// <summary>
    /// Set by Finish and cleared in OnStarted; while it is true, the skip button does nothing.
    /// </summary>
    [Transient]
    private bool skipdramatic;

    /// <summary>
    /// The card being opened or the next to open: -1 before the reveal, and childs.Length once all
    /// are done.
    /// </summary>
    [Transient]
    private int currentIndex = -1;

    private static OpenCharacterResultScene.Info Record => OpenCharacterResultScene.info;
    /// <summary>
    /// A record without items reads as an empty list, so no cards are built and the reveal goes
    /// straight to Finish.
    /// </summary>
    private static List<OpenCharacterResultScene.ItemInfo> Items => Record.itemS ?? [];
    private static bool IsChoice => Record.acquireType == AcquireType.SelectiveSummon;

    public static SceneObject SetResultInfoAsChracter(Action? closeDelegate)
    {
        var grid = CommonTools.AddChild<MultiCharacterResultUI>(CommonTools.PopupParent(), TemplatePath, true);
        grid.onCloseDelegate = closeDelegate;
        grid.UpdateCharacterList();
        return grid.Owner;
    }

    public void UpdateCharacterList()
    {
        // Cards and items are matched by index, so the record must still hold at least as many
        // items as when BuildCards ran.
        for (var index = 0; index < childs.Length; index++)
        {
            var item = Items[index];
            childs[index].SetInfo(item, isBig: false);
            childs[index].canPlaySound = item is { IsCharacter: true, subParam: 0 };
        }
        SpreadNames();
        currentIndex = 0;
        StartRoutine(Reveal());
    }

    /// <summary>
    /// Lets a long name take the room that the shorter names beside it leave, rather than shrink to its card's share:
    /// "Dame Bastion" stood smaller than the names about it. Two long names side by side keep their share and its gap.
    /// </summary>
    private void SpreadNames()
    {
        // The cards are sorted by X so that neighbours in the list are neighbours on the screen.
        // The pitch is divided by the card scale because the labels live inside scaled cards: 150
        // / 0.82 is about 183 in a card's own units.
        foreach (var row in (Grid[])[row0, row1])
            OpenCharacterItem.SpreadNames(
                [
                    .. childs
                        .Where(card => card.Transform.Parent == row.Transform)
                        .OrderBy(card => card.Transform.LocalPosition.X)
                        .Select(card => card.NameLabel),
                ],
                Pitch / CardScale
            );
    }

    public void OnSkipBtnClick()
    {
        if (skipdramatic)
            return;
        // The reveal must be stopped first, or it would wake from its wait and go on opening cards
        // after the skip.
        StopAllRoutines();
        foreach (var card in childs)
        {
            // Cards that are already open keep their state; the others jump straight to the broken
            // crystal. A card may have no effect at all, hence OrNull.
            if (!card.openedEffect)
            {
                card.effect.OrNull()?.ShowOpening(Step.CrystalBroken, true);
                card.openedEffect = true;
            }
            card.autoClickEnable = true;
            card.EndDramatic();
        }
        // Puts the index past the last card, the same end state that a full reveal reaches.
        currentIndex = childs.Length;
        Finish(switchCollidersOn: false);
    }

    public void OnCloseResult()
    {
        // Without a delegate the popup simply destroys itself; with one, leaving is the delegate's
        // task.
        if (onCloseDelegate is not { } close)
        {
            Owner.Destroy();
            return;
        }
        // The mode is stored before the delegate runs, so that a summoning screen opened by it can
        // find the key and start on the chosen summon.
        if (IsChoice)
            MemPlayerPrefs.instance.SetInt(
                RandomCharacterMgrNew.SceneModeKey,
                (int)RandomCharacterMgrNew.SceneMode.ChoiceCharacter
            );
        // Cleared before the call, so that a second press cannot run the same delegate again.
        onCloseDelegate = null;
        close();
    }

    public void OnUnitmgrBtnClick() => OpenCharacterResultOne.OpenUnitManager();

    protected override void OnWake()
    {
        BuildCards();
        CommonTools.CreateMagicUIBgAndTitle(Owner, Localization.Localize("BUTTONLABEL_RANDOMCHARACTER"));
        resultButton.Owner.SetActive(!IsChoice);
        choiceGachaResultButton.Owner.SetActive(IsChoice);
        UpdateSelectiveSummonRecallBtn();
        UpdateSelectiveSummonConfirmBtn();
    }

    protected override void OnStarted()
    {
        skipdramatic = false;
        closeBtn.SetActive(false);
        unitmgrBtn.SetActive(false);
        // The buttons are hidden one by one and not their row, whose own state already tells which
        // kind of summon this is. Finish turns them back on.
        foreach (var button in choiceGachaResultButton.Owner.GetAllInChildren<ImageButton>(includeInactive: true))
            button.Owner.SetActive(false);
    }

    protected override void OnTeardown() => onCloseDelegate = null;

    private void BuildCards()
    {
        var count = Items.Count;
        childs = new OpenCharacterItem[count];
        for (var index = 0; index < count; index++)
        {
            // Up to 5 cards share the upper row. From 6 on they are split, with the odd one below:
            // 11 cards give 5 above and 6 below.
            var row = count < RowLimit || index < count / 2 ? row0 : row1;
            var card = CommonTools.AddChild<OpenCharacterItem>(row.Owner, OpenCharacterItem.TemplatePath);
            card.Owner.Name = $"{index}";
            (card.Transform.LocalPosition, card.Transform.LocalScale) = (Vector3.Zero, new(CardScale, CardScale, 1));
            // A card takes no clicks and does not open by itself while the reveal is running;
            // Finish lifts this.
            card.Get<BoxCollider>()!.Enabled = false;
            card.autoClickEnable = false;
            childs[index] = card;
        }
        skipBtn.SetActive(true);
        row0.Reposition();
        row1.Reposition();
        if (count < RowLimit)
        {
            // Moves the row left by half the distance between its first and last card. Five cards
            // span 600, so the row starts at -300 and ends at 300.
            Place(row0, -((count * Pitch - Pitch) / 2), -50);
            Place(row1, 0, -183);
            return;
        }
        var half = count / 2;
        var upper = -((half * Pitch - Pitch) / 2);
        Place(row0, upper, 55);
        // With an odd count the lower row has one card more and starts half a pitch further left:
        // for 11 cards the upper row starts at -300 and the lower at -375.
        Place(row1, count % 2 == 1 ? -(half * Pitch / 2) : upper, -183);
    }

    private static void Place(Grid row, int x, int y) =>
        row.Transform.LocalPosition = new(x, y, row.Transform.LocalPosition.Z);

    private IEnumerator Reveal()
    {
        while (true)
        {
            if (currentIndex >= childs.Length)
            {
                Finish(switchCollidersOn: true);
                yield break;
            }
            var card = childs[currentIndex];
            var isNewHero = card.isCharacter && card.isNew;
            if (isNewHero)
                yield return WaitFor.Seconds(NewHeroPause);
            card.StartDramatic(isNewHero);
            if (isNewHero)
            {
                ShowNewHero(card);
                // The routine ends here instead of waiting. currentIndex stays on this card, so
                // that OnCloseHighlight can end its effect and then move on.
                yield break;
            }
            yield return WaitFor.Seconds(characterDramaticTime);
            currentIndex++;
        }
    }

    private void ShowNewHero(OpenCharacterItem card)
    {
        // There is no skipping while the large hero is shown; OnCloseHighlight brings the button
        // back.
        skipBtn.SetActive(false);
        // The popup is made for the first new hero and used again for later ones, which only
        // restart its highlight with another id. It is created without a close delegate, because
        // SetVisibleOpenCharacterUI sets one each time it is shown.
        if (openCharacterUI == null)
        {
            var popup = OpenCharacterResultOne.SetResultInfoAsChracter(
                card.characterSrl,
                Record.acquireType,
                isNew: true,
                needBackground: false,
                activeQuestManager: false,
                closeDelegate: null
            );
            openCharacterUI = popup.Get<OpenCharacterResultOne>()!;
            openCharacterUI.SetForSubPopup(Step.CrystalBroken);
            openCharacterUI.bgBoxCollider.Get<Widget>()?.Alpha = 0;
            SetVisibleOpenCharacterUI(true);
            return;
        }
        SetVisibleOpenCharacterUI(true);
        openCharacterUI.characterHilight.StartDramatic(card.characterSrl, true, Step.CrystalBroken);
    }

    private void SetVisibleOpenCharacterUI(bool visible)
    {
        if (openCharacterUI == null)
            return;
        openCharacterUI.Owner.SetActive(visible);
        if (visible)
        {
            openCharacterUI.Init();
            openCharacterUI.closeDelegate = OnCloseHighlight;
        }
        // The cards are pushed back to a Z of 2000 while the large hero is shown and return to -50
        // afterwards. If no popup was ever made, they never moved, and the early return above is
        // enough.
        CommonTools.SetLocalPosZ(multiResultObj, visible ? PushedBackZ : InFrontZ);
    }

    private void OnCloseHighlight()
    {
        skipBtn.SetActive(true);
        SetVisibleOpenCharacterUI(false);
        // Steps past the new hero before Reveal starts again; otherwise the same card would open
        // the popup once more.
        if (currentIndex < childs.Length)
        {
            childs[currentIndex].EndDramatic();
            currentIndex++;
        }
        StartRoutine(Reveal());
    }

    /// <summary>
    /// switchCollidersOn is true when Reveal reaches the end by itself; the skip button passes
    /// false and leaves the colliders as they are.
    /// </summary>
    private void Finish(bool switchCollidersOn)
    {
        skipdramatic = true;
        foreach (var card in childs)
        {
            card.autoClickEnable = true;
            if (switchCollidersOn)
                card.Get<BoxCollider>()!.Enabled = true;
        }
        closeBtn.SetActive(true);
        unitmgrBtn.SetActive(true);
        choiceCloseBtn.SetActive(IsChoice);
        // Inactive children have to be included, since OnStarted switched these very buttons off.
        foreach (var button in choiceGachaResultButton.Owner.GetAllInChildren<ImageButton>(includeInactive: true))
            button.Owner.SetActive(true);
        skipBtn.SetActive(false);
        SetVisibleOpenCharacterUI(false);
        QuestManager.instance.SetActive(true);
        // The rows are arranged last, after their buttons have become active.
        resultButton.Refresh();
        choiceGachaResultButton.Refresh();
    }
}
