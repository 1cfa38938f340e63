/*
 * Shows badges for the boxes won and, once the result is confirmed, leads into opening them. The
 * two Setting coroutines pop the badges in, from hostReward and User.dropBoxInfo, which
 * ApplyDropBoxes fills from the reply beforehand. On closing, ShowHostReward comes first and opens
 * the host's package if there is one; otherwise judgmentDropBox either opens the list of boxes or
 * goes straight on to implOnCloseResult. Both put the badges away before they decide.
 */
using BoxType = Carom.Game.Battle.DropBoxItem.DropBoxInfo.eBoxType;

namespace Carom.Game.Battle;

/// <remarks>The badges that count the boxes won, and the way into their reveal.</remarks>
public sealed partial class BattleResultUI
{
    /// <summary>
    /// The silver badge stands at the first place when no gold box was won, and at the second
    /// beside a gold one.
    /// </summary>
    private const float FirstBoxX = 70;
    private const float SecondBoxX = 235;

    private SceneObject _hostRewardUI = null!;
    private SceneObject _dropBoxUI = null!;
    private SceneObject _dropBoxOpenUIList = null!;
    private Label goldBoxTimes = null!;
    private Label silverBoxTimes = null!;
    private JsonObject? hostReward;

    /// <summary>A quick battle has nothing to wind down from.</summary>
    private static WaitFor BadgePause => WaitFor.Seconds(BattleController.instance != null ? 0.5f : 0.05f);

    public IEnumerator SettingHostRewardUI()
    {
        yield return BadgePause;
        _hostRewardUI.SetActive(hostReward is not null);
        if (hostReward is null)
            yield break;
        yield return WaitFor.Seconds(Beat);
        ResultEffects.Pop(_hostRewardUI.Child("goldBox"));
    }

    public IEnumerator SettingDropBoxUI()
    {
        yield return BadgePause;
        var boxes = User.dropBoxInfo;
        _dropBoxUI.SetActive(boxes.Count > 0);
        if (boxes.Count == 0)
        {
            User.resultDropBoxGold = User.resultDropBoxSilver = 0;
            yield break;
        }
        ResultEffects.Pop(_dropBoxUI.Child("boxLabel"), from: Theme.LootHeadingPopSize, to: Theme.LootHeadingSize);

        // The badges and their counts go by name: each count's path follows its box's kind.
        var gold = boxes.Count(box => box.boxType == (int)BoxType.Gold);
        // The silver badge moves up into the gold one's empty place; resetDropBoxUI moves it back
        // for the next result.
        if (gold == 0)
            _dropBoxUI.Child("silberBox").Transform.LocalPosition = new(FirstBoxX, 0, 0);
        // Whatever is not gold counts as silver: five boxes with two gold ones give 2 and 3. A
        // kind without boxes is passed over, and each badge's pop is awaited, so silver follows
        // gold.
        foreach (
            var (path, count, times) in ((string, int, Label)[])
                [("goldBox/label", gold, goldBoxTimes), ("silberBox/label", boxes.Count - gold, silverBoxTimes)]
        )
        {
            if (count == 0)
                continue;
            var counted = Localization.LocalizeFormat("CONFIG_LABEL_CRYSTAL_NUMBER", count);
            Write(_dropBoxUI, path, counted);
            // A language whose count carries its own counting word ("1개") needs no "x" of ours before it.
            times.Owner.SetActive(counted == $"{count:N0}");
            yield return actionDropBoxInfo(_dropBoxUI.Child(path).Transform);
        }
    }

    /// <summary>
    /// Takes the count's label but pops its parent, so picture and count come in together; the
    /// label must therefore have a parent.
    /// </summary>
    public static IEnumerator actionDropBoxInfo(Transform label)
    {
        yield return WaitFor.Seconds(Beat);
        SoundManager.instance.Play("FIELD_BOX_02");
        ResultEffects.PopFromLeft(label.Parent!.Owner);
    }

    public void resetDropBoxUI()
    {
        // A stamp still sliding in would carry the silver badge back to where it was headed.
        foreach (var slide in _dropBoxUI.GetAllInChildren<TweenPosition>())
            slide.Enabled = false;
        _dropBoxUI.Child("silberBox").Transform.LocalPosition = new(SecondBoxX, 0, 0);
        Hide(_dropBoxUI.Child("goldBox"), _dropBoxUI.Child("silberBox"), _dropBoxUI.Child("boxLabel"), _dropBoxUI);
    }

    public void ShowHostReward()
    {
        resetDropBoxUI();
        // The host's package opens only after a victory and only if its item is a random package.
        // In all other cases page stays null and the boxes are next.
        var page =
            _victory
            && hostReward is not null
            && Tables.GetItemInfo(hostReward.Int("ITEM_ID")) is { Kind: ITEMTYPE.RANDOM_PACKAGE } package
                ? DropBoxOpenUI.OpenDropBoxUI_RandomPackage(
                    hostReward,
                    package,
                    Localization.Localize("RANDOM_PACKAGE_HOST_REWARD_COMMENT"),
                    recover: false
                )
                : null;
        if (page == null)
        {
            judgmentDropBox();
            return;
        }
        // From here the page holds the flow: it gets its own close handler and this screen to
        // return to, and nothing further is started until it is closed.
        page.ChangeCloseBtnFunctionName(nameof(DropBoxOpenUI.OnCloseHostRewardResult));
        page.SetBattleResultUI(Owner);
    }

    public void judgmentDropBox()
    {
        resetDropBoxUI();
        // After a defeat the list stays shut even if boxes were recorded.
        if (!_victory || User.dropBoxInfo.Count == 0)
        {
            implOnCloseResult();
            return;
        }
        objResult.SetActive(false);
        OnDropBoxOpenUI();
    }

    public void OnDropBoxOpenUI() => Shown(_dropBoxOpenUIList).Get<DropBoxOpenUIList>()!.makeDropBoxOpenUI(Owner);
}
