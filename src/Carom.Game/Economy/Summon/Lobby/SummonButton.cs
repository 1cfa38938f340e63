using OpenType = Carom.Game.Economy.RandomChacacterOpenType;

namespace Carom.Game.Economy;

/// <summary>
/// One summon button of a machine: what a press costs and gives, how much of it the player holds, and the wait for the
/// next free chance. A press checks payment and roster room, asks, and hands the summon to the lobby.
/// </summary>
public sealed partial class SummonButton : Behaviour
{
    /// <summary>The button's layout is drawn at this many units to one of its own positions.</summary>
    private const float Unit = 2.2f;

    private const int TenTicketHeroes = 10;
    private static readonly Vector2 FreeLift = new(0, 14);

    public ImageButton buttonImage = null!;
    public Sprite icon = null!;
    public Label costLabel = null!;
    public Label countLabel = null!;
    public Label freeLabel = null!;
    public Label getCountLabel = null!;
    public Label labelNextChanceTime = null!;
    public Label labelNextChanceTitle = null!;
    public SceneObject objNextChanceUI = null!;
    public RandomCharacterMgrNew clickEventListner = null!;

    public enum ButtonType
    {
        Stone = 0,
        Crystal = 1,
        CrystalPaid = 4,
        CrystalTicket = 5,
        CrystalTicket10 = 6,
        SelectiveSummon = 7,
    }

    private readonly record struct Look(
        string Icon,
        Vector2 IconAt,
        Vector2 FreeAt,
        Vector2 CostAt,
        Vector2 CountAt,
        bool ShowsHolding
    );

    private static readonly Dictionary<ButtonType, Look> Looks = new()
    {
        // Departure: the price row's given place (-20, -21) set the icon on our button's gold rim; it stands 4 units higher.
        [ButtonType.Stone] = new("SummonStone", new(-20, -16), new(-2, -19), new(4, -17), new(0, 15), false),
        [ButtonType.Crystal] = new("Info_Crystal_Icon", new(-20, -16), new(-2, -18), new(4, -17), new(0, 15), false),
        [ButtonType.CrystalPaid] = new("Info_Crystal_Icon", new(4, -3), new(-17, -5), new(24, -5), new(0, 26), true),
        // Departure: a ticket's count at the given (0, 26) stood over our button's top rim; it takes the count's place
        // of the other buttons, and the held tickets stand under the price row.
        [ButtonType.CrystalTicket] = new(
            "icon_randomhero_ticket",
            new(-21, -3),
            new(0, 0),
            new(8, -5),
            new(0, 15),
            true
        ),
        [ButtonType.CrystalTicket10] = new(
            "randomhero_ticket_10",
            new(-21, -3),
            new(0, 0),
            new(8, -5),
            new(0, 15),
            true
        ),
        [ButtonType.SelectiveSummon] = new(
            "randomhero_ticket_10",
            new(-21, -3),
            new(0, 0),
            new(8, -5),
            new(0, -3),
            false
        ),
    };

    public ButtonType buttonType { get; private set; }
    public OpenType openType { get; private set; }
    public RandomCharacterMachine? machine { get; set; }
    public int summonCount { get; private set; }
    public bool isSupportChanceTime { get; private set; }
    public bool isMulti => summonCount > 1;
    public bool isChanceTime => isSupportChanceTime && machine is { freeAvailable: true };

    /// <summary>Whether this press summons for nothing: a free chance, on a button that is not paid in bought goods.</summary>
    private bool IsFree =>
        isChanceTime
        && buttonType is not (ButtonType.CrystalPaid or ButtonType.CrystalTicket or ButtonType.CrystalTicket10);

    private static UserDB User => UserDB.instance;
    private static UserDB.SelectiveSummonInfo Choice => User.selectiveSummonInfo;

    public void SetButton(
        RandomCharacterMachine machine,
        ButtonType type,
        int summonCount,
        int cost,
        bool isSupportChance
    )
    {
        (buttonType, this.machine, isSupportChanceTime, this.summonCount) = (
            type,
            machine,
            isSupportChance,
            summonCount
        );
        openType = type switch
        {
            ButtonType.Stone => OpenType.Summon,
            ButtonType.Crystal => OpenType.Crystal,
            ButtonType.CrystalPaid => OpenType.PaidCrystal,
            ButtonType.CrystalTicket => OpenType.FreeTicket,
            ButtonType.SelectiveSummon => OpenType.SelectiveSummon,
            _ => OpenType.FreeTicket10,
        };
        var look = Looks[type];
        countLabel.Text =
            type == ButtonType.SelectiveSummon ? Localization.Localize("SELECTION_GACHA_BUTTON_LABEL")
            // A ten-summon ticket is one summon of ten heroes, and says so.
            : type == ButtonType.CrystalTicket10
                ? Localization.LocalizeFormat("OPEN_CHARACTER_TIMES10", TenTicketHeroes)
            : summonCount > 1 ? Localization.LocalizeFormat("OPEN_CHARACTER_TIMES10", summonCount)
            : Localization.LocalizeFormat("OPEN_CHARACTER_TIMES", summonCount);
        Place(countLabel, look.CountAt);

        icon.Owner.SetActive(type != ButtonType.SelectiveSummon && !isChanceTime);
        costLabel.Owner.SetActive(type != ButtonType.SelectiveSummon);
        freeLabel.Owner.SetActive(isChanceTime || type == ButtonType.CrystalPaid);
        // Above the price rather than beside it, where the free count would cover it.
        Place(freeLabel, look.FreeAt + FreeLift);
        if (isChanceTime)
            freeLabel.Text = Localization.Localize("OPEN_CHARACTER_FREE_DESC");
        else
        {
            freeLabel.Text = Localization.Localize("PAID");
            icon.SpriteName = look.Icon;
            Place(icon, look.IconAt);
        }

        Place(costLabel, look.CostAt);
        costLabel.FontSize = Theme.FigureText.Size;
        costLabel.Text = isChanceTime
            ? Localization.LocalizeFormat(
                "OPEN_CHARACTER_FREE_AVAILABLE",
                machine.remainFreeCount,
                machine.totalFreeCount
            )
            : $"{cost}";
        // Departure: at the given places the crystal and its price stood as a run 18 units left of the button's middle
        // and a free count 9 right of it; the price row, and the free word above it, stand in the middle under the count.
        if (type is ButtonType.Stone or ButtonType.Crystal)
        {
            LinearArranger.CentreAlongX(Vocabulary.ButtonContentGap, icon.Transform, costLabel.Transform);
            if (freeLabel.Owner.ActiveSelf)
                LinearArranger.CentreAlongX(0, [freeLabel.Transform]);
        }
        labelNextChanceTitle.Text = Localization.Localize(
            type == ButtonType.CrystalPaid ? "REMAIN_TIME" : "OPEN_CHARACTER_NEXT_FREE_AVAILABLE"
        );

        getCountLabel.Owner.SetActive(look.ShowsHolding);
        if (look.ShowsHolding)
            getCountLabel.Text = $"{Localization.Localize("POSSESSION")} {Holding(type)}";

        var sprite = type switch
        {
            ButtonType.CrystalTicket or ButtonType.CrystalTicket10 => "bt_summon1",
            ButtonType.CrystalPaid => "bt_summon2",
            _ => "bt_summon",
        };
        (buttonImage.NormalSprite, buttonImage.DisabledSprite) = (sprite, sprite);
        (buttonImage.HoverSprite, buttonImage.PressedSprite) = (sprite + "_c", sprite + "_c");
        buttonImage.IsEnabled =
            type != ButtonType.SelectiveSummon || Choice.status == UserDB.SelectiveSummonInfo.Status.InProgress;
        UpdateRemainChanceTime();
    }

    public void UpdateRemainChanceTime()
    {
        if (machine is null)
            return;
        var (available, next) =
            buttonType == ButtonType.CrystalPaid
                ? (machine.paidAvailable, machine.paidNextTime)
                : (machine.freeAvailable, machine.freeNextTime);
        var waiting = isSupportChanceTime && !available;
        objNextChanceUI.SetActive(waiting);
        if (waiting)
            labelNextChanceTime.Text = CommonTools.RemainTimeString(next);
    }

    public void OnButtonClick()
    {
        // Until its machine is set it knows neither price nor summon, and its question would be answered for another.
        if (machine is null)
            return;
        if (buttonType == ButtonType.SelectiveSummon)
        {
            if (Choice.status != UserDB.SelectiveSummonInfo.Status.InProgress)
                return;
            if (Choice.NeedNewCharacterList)
                OnConfirmGacha(UIPopupState.SUBMIT);
            else
                clickEventListner.OpenSelectiveSummonCharacter(skipAni: true);
            return;
        }
        if (!CheckMoney())
            return;
        // The question shows the price and what the player holds, so that nobody pays without seeing it.
        var (held, price, _) = Cost();
        CommonTools.CostMessageBox(
            Localization.Localize("RANDOMCHARMGR_GACHA_CHECK"),
            Looks[buttonType].Icon,
            IsFree ? Localization.Localize("OPEN_CHARACTER_FREE_DESC") : $"{price:n0}",
            held,
            UIPopupType.YN,
            OnConfirmGacha
        );
    }

    public void OnConfirmGacha(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT || machine is null)
            return;
        clickEventListner.OnClickCharacterSummon(
            openType,
            isMulti,
            summonCount,
            IsFree,
            byMilage: false,
            machine.eventSrl
        );
    }

    /// <summary>Whether the player can pay and has room; when not, it says why.</summary>
    public bool CheckMoney()
    {
        var (held, price, heroes) = Cost();
        if (held >= price || isChanceTime)
        {
            if (User.GetCharacterInvenMaxCount() >= User.userOwnedCharacterCount + heroes)
                return true;
            CommonTools.MessageBoxFullCharacterBySlotExpansion();
            return false;
        }
        ExplainShortage(openType, price);
        return false;
    }

    private (long Held, long Price, int Heroes) Cost() => Cost(openType, isMulti ? summonCount : 1);

    /// <summary>
    /// What the player holds of a summon's currency, its price for that many summons, and how many heroes it brings.
    /// A stone or crystal multi summon costs the single price times its count.
    /// </summary>
    public static (long Held, long Price, int Heroes) Cost(OpenType type, int count) =>
        type switch
        {
            OpenType.Summon => (User.stone, GameDB.Balance("randomcharacter_summonstone_1") * (long)count, count),
            OpenType.Crystal => (User.crystal, GameDB.Balance("randomcharacter_crystal_1") * (long)count, count),
            OpenType.PaidCrystal => (User.crystal_paid, GameDB.Balance("randomcharacter_paid_crystal"), 1),
            OpenType.FreeTicket => (User.GetItemCount(RandomCharacterMachine.TicketId), 1L, 1),
            // A ten-summon ticket brings ten heroes, so it needs room for ten, though it is asked for as one summon.
            OpenType.FreeTicket10 => (User.GetItemCount(RandomCharacterMachine.TenTicketId), 1L, TenTicketHeroes),
            _ => (0, 0L, 0),
        };

    /// <summary>The message for a summon that the player cannot pay for.</summary>
    public static void ExplainShortage(OpenType type, long price)
    {
        if (type == OpenType.Crystal)
        {
            if (CommonTools.CheckMoney(MoneyType.Crystal, price))
                CommonTools.LogError("검사할때는 모자랐는데 지금와서 돈이 있다니요..?");
        }
        else if (type == OpenType.PaidCrystal)
            CommonTools.MessageBox(Localization.Localize("PAID_CRYSTAL_ERROR_LACK"));
        else
            CommonTools.MessageBox(
                Localization.Localize("MAGICCIRCLESLOT_STONE") + Localization.Localize("MAGICCIRCLESLOT_MSG03")
            );
    }

    private static int Holding(ButtonType type) =>
        type switch
        {
            ButtonType.CrystalPaid => User.crystal_paid,
            ButtonType.CrystalTicket => User.GetItemCount(RandomCharacterMachine.TicketId),
            _ => User.GetItemCount(RandomCharacterMachine.TenTicketId),
        };

    private static void Place(Component part, Vector2 at) =>
        part.Transform.LocalPosition = new(at.X * Unit, at.Y * Unit, at == Vector2.Zero ? 0 : -0.1f);
}
