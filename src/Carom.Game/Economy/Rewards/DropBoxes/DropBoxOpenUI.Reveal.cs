using BoxType = Carom.Game.Battle.DropBoxItem.DropBoxInfo.eBoxType;

namespace Carom.Game.Economy;

/// <remarks>Opening the boxes in turn, or all at once after a tap.</remarks>
public sealed partial class DropBoxOpenUI
{
    private const float Pause = 0.5f;
    private const float FlightSeconds = 0.2f;
    private const float LidSeconds = 0.3f;
    private const float AdmireSeconds = 1.3f;
    private const float AfterglowSeconds = 1;

    private const float BehindTheHero = 2000;
    private const OpenCharacterEffect.OpenEffectStep RevealStep = OpenCharacterEffect.OpenEffectStep.OpenSphere;

    private int currentIndex;
    private OpenCharacterResultOne? openCharacterUI;
    private bool canClickBG = true;

    public void OpenBox(List<DropBoxOpenUI> pages, int page)
    {
        (uiList, num, currentIndex) = (pages, page, 0);
        Owner.SetActive(true);
        // Contents wait inside their package; on a later page they have none, and lie in their places at once.
        if (items is [{ boxType: BoxType.Package }, .. var contents])
            contents.ForEach(box => box.Owner.SetActive(false));
        ArrangeRows();
        StartRoutine(showReward());
    }

    public void OnBgClick(SceneObject sender)
    {
        // A new hero's reveal stands over the boxes, and the boxes go on once it is closed.
        if (!canClickBG || (openCharacterUI != null && openCharacterUI.Owner.ActiveSelf))
            return;
        StopAllRoutines();
        endShowReward();
        canClickBG &= bKeepBgCollider;
    }

    public void endShowReward()
    {
        foreach (var box in items)
        {
            box.Get<TweenPosition>()?.Enabled = false;
            box.Owner.SetActive(box.boxType != BoxType.Package);
            if (box.boxType == BoxType.Package)
                continue;
            if (!box.isOpened)
                box.ShowEffectOpening();
            box.ShowContents();
            StartRoutine(CloseEachEffectOpening(box));
        }
        ArrangeRows();
        EndPage();
    }

    public void OnCloseHighlight()
    {
        SetVisibleOpenCharacterUI(false);
        if (currentIndex >= items.Count)
            return;
        StartRoutine(CloseEachEffectOpening(items[currentIndex++]));
        StartRoutine(showReward());
    }

    /// <summary>Where a content of the package flies to: its place in the row once the package has left it.</summary>
    public float GetPackageRewardPosX(int index)
    {
        // Taken from the row the content stands in, in either row, so that it lands where the row's next layout puts
        // it and does not jump there when the next box is revealed.
        var row = items[index].Transform.Parent!;
        var neighbours = items.FindAll(box => box.Transform.Parent == row && box.boxType != BoxType.Package);
        return (2 * neighbours.IndexOf(items[index]) - neighbours.Count + 1) * HalfStep - row.LocalPosition.X;
    }

    private static IEnumerator CloseEachEffectOpening(DropBoxOpenItem box)
    {
        yield return WaitFor.Seconds(AfterglowSeconds);
        box.CloseEffectOpening();
    }

    private IEnumerator showReward()
    {
        yield return WaitFor.Seconds(Pause);
        for (; currentIndex < items.Count; currentIndex++)
        {
            var box = items[currentIndex];
            if (box.boxType == BoxType.Package)
            {
                yield return Unpack(box);
                continue;
            }
            ArrangeRows();
            if (box.info.newGet && (box.info.CharSRL > 0 || box.boxType == BoxType.PackageReward))
            {
                yield return IntroduceNewHero(box);
                yield break;
            }
            if (!box.isOpened)
                box.ShowEffectOpening();
            yield return WaitFor.Seconds(LidSeconds);
            box.ShowContents();
            yield return WaitFor.Seconds(AdmireSeconds);
            StartRoutine(CloseEachEffectOpening(box));
        }
        EndPage();
    }

    private IEnumerator Unpack(DropBoxOpenItem package)
    {
        package.ShowEffectOpening();
        if (package.info.hasEffect)
            yield return WaitFor.Seconds(Pause);
        for (var index = currentIndex + 1; index < items.Count; index++)
        {
            var content = items[index];
            content.Owner.SetActive(true);
            content.Transform.Position = package.Transform.Position;
            TweenPosition.Begin(content.Owner, FlightSeconds, new(GetPackageRewardPosX(index), 0, 0)).Method =
                Easing.EaseOut;
        }
        yield return WaitFor.Seconds(Pause);
        package.Owner.SetActive(false);
    }

    /// <summary>Shows a new hero large; the boxes go on once the player closes it.</summary>
    private IEnumerator IntroduceNewHero(DropBoxOpenItem box)
    {
        yield return WaitFor.Seconds(FlightSeconds);
        // A repeated run plays on by itself, and nobody would be there to close the hero. A package names its hero by
        // id only, and the reveal of an id shows no stats and offers no way on, so such a hero keeps its new mark alone.
        bool revealed = box.info.CharSRL > 0 && !UserDB.instance.autoMaticBattle.isPlaying;
        if (revealed)
            RevealHero(box.info);
        yield return WaitFor.Seconds(Pause);
        box.enableNewMark();
        box.ShowContents();
        box.ShowEffectOpening();
        if (!revealed)
            OnCloseHighlight();
    }

    private void RevealHero(DropBoxItem.DropBoxInfo hero)
    {
        if (openCharacterUI == null)
            openCharacterUI = CreateOpenCharacterResultOne();
        SetVisibleOpenCharacterUI(true);
        openCharacterUI.characterHilight.StartDramatic(hero.CharSRL, isNew: true, RevealStep);
    }

    public OpenCharacterResultOne CreateOpenCharacterResultOne()
    {
        OpenCharacterResultScene.info.Clear();
        var overlay = CommonTools.AddChild<OpenCharacterResultOne>(
            Owner,
            OpenCharacterResultOne.TemplatePath,
            applyChildTransfrom: true
        );
        overlay.SetForSubPopup(RevealStep);
        overlay.bgBoxCollider.Owner.GetInChildren<Sprite>().OrNull()?.Owner.SetActive(false);
        return overlay;
    }

    public void SetVisibleOpenCharacterUI(bool visible)
    {
        if (openCharacterUI == null)
            return;
        openCharacterUI.Owner.SetActive(visible);
        CommonTools.SetLocalPosZ(anchorTran, visible ? BehindTheHero : 0);
        if (!visible)
            return;
        openCharacterUI.Init();
        openCharacterUI.closeDelegate = OnCloseHighlight;
        // The reveal lets quest messages show when it ends; the screen under it decides whether they may.
        openCharacterUI.activeQuestManager = QuestManager.instance.ShowsClearMessages;
    }

    private void ArrangeRows()
    {
        foreach (var row in (Grid[])[row0, row1, row2center])
        {
            row.Reposition();
            var boxes = row.Transform.Count(box => box.Owner.ActiveSelf);
            row.Transform.LocalPosition = row.Transform.LocalPosition with { X = (1 - boxes) * HalfStep };
        }
    }

    private void EndPage()
    {
        (isNext ? nextBtn : closeBtn).SetActive(true);
        if (!isNext)
            AllItemsOpened();
    }

    private void AllItemsOpened()
    {
        StartRoutine(CloseEffectOpening());
        commentObj.Owner.SetActive(!string.IsNullOrEmpty(commentText));
        commentObj.Text = commentText ?? "";
        canClickBG &= !bKeepBgCollider;
    }

    private IEnumerator CloseEffectOpening()
    {
        yield return WaitFor.Seconds(AfterglowSeconds);
        foreach (var box in items)
        {
            box.bgBoxCollider.Enabled = true;
            box.CloseEffectOpening();
        }
    }
}
