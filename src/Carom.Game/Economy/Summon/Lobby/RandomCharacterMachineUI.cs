using Kind = Carom.Game.Economy.RandomCharacterMachineType;
using Type = Carom.Game.Economy.SummonButton.ButtonType;

namespace Carom.Game.Economy;

/// <summary>The lower half of the lobby: the current machine's title, magic circle, banner and summon buttons.</summary>
public sealed partial class RandomCharacterMachineUI : Behaviour
{
    /// <summary>How far the single and the multi summon buttons stand either side of the middle.</summary>
    public const float PairX = 145;

    /// <summary>The room at the two ends of the selective-summon counter's pill, as a pill pads its content.</summary>
    private const float CounterEnds = 28;

    public RandomCharacterMgrNew randomCharacterMgrNew = null!;
    public RandomCharacterImageBanners imageBanners = null!;
    public SummonButton buttonPaid = null!;
    public SummonButton buttonSingle = null!;
    public SummonButton buttonMulti = null!;
    public SceneObject goChoiceInfo = null!;
    public Sprite choiceInfoFrame = null!;
    public Label premiumText = null!;
    public Sprite frameLeftBottom = null!;
    public Sprite titleBG = null!;
    public SceneObject summonMagicCircleNormal = null!;
    public SceneObject summonMagicCirclePremium = null!;
    public SceneObject summonMagicCircleSelective = null!;

    [Transient]
    public RandomCharacterMachine? machineInfo;

    public void SetMachine(int page, RandomCharacterMachine machine, bool immediately, bool toNextPage)
    {
        machineInfo = machine;
        var (circle, title, frame, heading) = machine.machineType switch
        {
            Kind.Choice => (
                summonMagicCircleSelective,
                "OPEN_CHARACTER_SELECTION_TITLE2",
                "summon_title3_selective",
                "summon_title3_selective_text"
            ),
            Kind.Summon => (
                summonMagicCircleNormal,
                "OPEN_CHARACTER_SUMMONSTONE_TITLE2",
                "summon_title1",
                "summon_title1_text"
            ),
            _ => (summonMagicCirclePremium, "OPEN_CHARACTER_CRYSTAL_TITLE2", "summon_title2", "summon_title2_text"),
        };
        foreach (
            var each in (SceneObject[])[summonMagicCircleNormal, summonMagicCirclePremium, summonMagicCircleSelective]
        )
            each.SetActive(each == circle);
        premiumText.Text = Localization.Localize(title);
        // Departure: the title frame keeps its layout size rather than its picture's: the three frames are one
        // nine-slice shape drawn at 160 by 56 and stretched to the 300 by 64 that the layout gives the title.
        (frameLeftBottom.SpriteName, titleBG.SpriteName) = (frame, heading);
        switch (machine.machineType)
        {
            case Kind.Choice:
                SetRandomMilagePanel(false, true);
                break;
            case Kind.Summon:
                SetRandomMilagePanel(false, false);
                break;
            default:
                SetRandomMilagePanel(true, false);
                break;
        }
        imageBanners.ShowImageBanner(page, immediately, toNextPage);
        ResetButtons();
        UpdateSelectiveSummonInfo();
    }

    public void SetRandomMilagePanel(bool show, bool immediately) =>
        randomCharacterMgrNew.randomMilagePanel.ShowPanel(show, immediately);

    public void ResetButtons()
    {
        if (machineInfo is not { } machine || buttonPaid == null || buttonSingle == null || buttonMulti == null)
            return;
        foreach (var button in (SummonButton[])[buttonPaid, buttonSingle, buttonMulti])
            button.Owner.SetActive(true);
        // The selective summon's one button stands in the middle, not beside the place of the single button it hides.
        var multi = buttonMulti.Transform;
        multi.LocalPosition = multi.LocalPosition with { X = machine.machineType == Kind.Choice ? 0 : PairX };
        buttonPaid.Owner.SetActive(machine.paidEnable);
        var user = UserDB.instance;
        switch (machine.machineType)
        {
            case Kind.Crystal:
                buttonPaid.SetButton(machine, Type.CrystalPaid, 1, machine.paidCost, false);
                if (!machine.freeAvailable && machine.haveTicket)
                    buttonSingle.SetButton(machine, Type.CrystalTicket, 1, 1, true);
                else
                    buttonSingle.SetButton(machine, Type.Crystal, 1, machine.singleCost, true);
                if (machine.haveTicket10)
                {
                    buttonMulti.SetButton(machine, Type.CrystalTicket10, 1, 1, false);
                    return;
                }
                machine.Recount(user.crystal);
                buttonMulti.SetButton(machine, Type.Crystal, machine.multiCount, machine.multiCost, false);
                break;
            case Kind.Summon:
                buttonSingle.SetButton(machine, Type.Stone, 1, machine.singleCost, false);
                machine.Recount(user.stone);
                buttonMulti.SetButton(machine, Type.Stone, machine.multiCount, machine.multiCost, false);
                break;
            case Kind.Special:
                buttonSingle.SetButton(machine, Type.Crystal, 1, machine.singleCost, false);
                buttonMulti.SetButton(machine, Type.Crystal, machine.multiCount, machine.multiCost, false);
                break;
            case Kind.Choice:
                buttonSingle.Owner.SetActive(false);
                buttonMulti.SetButton(machine, Type.SelectiveSummon, 1, 1, false);
                break;
        }
    }

    public void UpdateSelectiveSummonInfo()
    {
        if (machineInfo is not { } machine)
            return;
        goChoiceInfo.SetActive(machine.machineType == Kind.Choice);
        if (machine.machineType != Kind.Choice)
            return;
        var db = GameDB.instance;
        var (free, paid) = (
            db.GetBalanceSettingValue("choice_gacha_free_count"),
            db.GetBalanceSettingValue("choice_gacha_paid_count")
        );
        var count = UserDB.instance.selectiveSummonInfo.count;
        var (text, counter) = (
            goChoiceInfo.Transform.Find("LabelText")!.Get<Label>()!,
            goChoiceInfo.Transform.Find("LabelCount")!.Get<Label>()!
        );
        text.Text = Localization.Localize(
            count < 0 ? "SELECTION_GACHA_ADDITIONAL_SUMMON_COUNT" : "SELECTION_GACHA_RESUMMON_COUNT"
        );
        counter.Text = count < 0 ? $"{paid + count}/{paid}" : $"{count}/{free}";
        FitCounter(text, counter);
    }

    /// <summary>
    /// Stands the counter's words and figures as one run in the middle of its pill, and fits the pill round them: their
    /// boxes are as wide as any text, and set by their boxes they would leave the pill's right end empty.
    /// </summary>
    private void FitCounter(Label text, Label counter)
    {
        var run = new LinearArranger();
        run.Initialize([text.Transform, counter.Transform]);
        run.SpaceFromCenterX(0, Theme.TightGap);
        choiceInfoFrame.Size = choiceInfoFrame.Size with
        {
            X = run.GetWholeWidthWithPadding(Theme.TightGap) + CounterEnds,
        };
    }

    public void RefreshSingleButtonFreeTime() => buttonSingle.UpdateRemainChanceTime();

    public void RefreshPaidButtonChanceTime() => buttonPaid.UpdateRemainChanceTime();

    public void RefreshSingleButton()
    {
        if (machineInfo is { machineType: Kind.Crystal } machine)
            buttonSingle.SetButton(machine, Type.Crystal, 1, machine.singleCost, true);
    }

    public void OnClickCharacterProb()
    {
        if (machineInfo is not { } machine)
            return;
        CommonTools
            .AddChild<GachaListPopup>(Owner, GachaListPopup.TemplatePath)
            .Init((int)machine.machineType, machine.eventSrl);
    }
}
