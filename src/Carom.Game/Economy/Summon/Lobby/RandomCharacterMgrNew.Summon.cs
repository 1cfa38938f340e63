/*
 * Carries a summon from the button press to the reveal scene. A paid or free summon passes the
 * checks in _RequestOpenCharacter, and its reply is written into UserDB and gathered into a list
 * of items. A selective summon skips those checks and fetches a list of characters to offer
 * instead. Both paths must store their list in OpenCharacterResultScene before OpenCharacter loads
 * the animation scene. The requests run as routines, so the outcome reaches the callbacks and not
 * the caller.
 */
using AcquireType = Carom.Game.Economy.OpenCharacterResultScene.CharacterAcquireType;
using Item = Carom.Game.Economy.OpenCharacterResultScene.ItemInfo;
using OpenType = Carom.Game.Economy.RandomChacacterOpenType;

namespace Carom.Game.Economy;

// The summon itself: the checks before it, the request, the reply applied to the player, and the hand-over to the reveal.
public partial class RandomCharacterMgrNew
{
    /// <summary>
    /// The lowest grade at which a character that is new to the player is reported to the external
    /// SDK.
    /// </summary>
    private const int ReportedGrade = 3;

    /// <summary>
    /// True means only that a request was started; the server may still refuse it. False means that
    /// a check failed and nothing was sent.
    /// </summary>
    public bool OnClickCharacterSummon(
        OpenType type,
        bool isMulti,
        int summonCount,
        bool isFree,
        bool byMilage,
        int eventSrl
    )
    {
        if (type == OpenType.SelectiveSummon)
            return RequestSelectiveSummon();
        return _RequestOpenCharacter(type, isMulti, summonCount, isFree, byMilage, eventSrl);
    }

    /// <summary>Checks payment and room, then asks.</summary>
    public bool _RequestOpenCharacter(
        OpenType type,
        bool isMulti,
        int summonCount,
        bool isFree,
        bool byMilage,
        int eventSrl
    )
    {
        var user = UserDB.instance;
        // A single summon is costed as one whatever summonCount says, though the count itself is
        // still sent on unchanged.
        var (held, price, room) = SummonButton.Cost(type, isMulti ? summonCount : 1);
        // These names match the SUMMON_TYPE values that ApplyPayment reads from the reply, so a
        // new type needs an entry in both places.
        var kind = type switch
        {
            OpenType.Summon => "SummonStone",
            OpenType.Crystal => "Crystal",
            OpenType.PaidCrystal => "PaidCrystal",
            OpenType.FreeTicket => "FreeTicket",
            OpenType.FreeTicket10 => "FreeTicket10",
            _ => "",
        };
        // A free summon passes without the price, but still has to pass the check for room below.
        if (held < price && !isFree)
        {
            SummonButton.ExplainShortage(type, price);
            return false;
        }
        // Filling the last slot is allowed: with a limit of 100 and 95 owned, room for 5 passes
        // and room for 10 is refused.
        if (user.GetCharacterInvenMaxCount() < user.userOwnedCharacterCount + room)
        {
            CommonTools.MessageBoxFullCharacterBySlotExpansion();
            return false;
        }
        StartRoutine(
            NetworkManager.instance.RequestNewCharacter(
                kind,
                isMulti,
                summonCount,
                isFree,
                byMilage,
                eventSrl,
                _OnOpenCharacterinfo
            )
        );
        return true;
    }

    public void _OnOpenCharacterinfo(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
        {
            NavigationMenuManager.LockNavigationMenu(false);
            // The request silenced the quests' pop-ups for the reveal; a refused summon has none, so they come back.
            QuestManager.instance.SetActive(true);
            return;
        }
        if (reply.Bool("IS_SECOND_SUMMON", false))
            NewAppsFlyerEvent.instance.SendEvent(NewAppsFlyerEvent.EventType.NE_SUMMON_SECOND);
        // The kind picks which free timer is updated next; the second value tells the result scene
        // how the items were acquired.
        var (kind, acquired) = ApplyPayment(reply);
        if (reply.SectionOrNull("FREE_AVAILABLE") is { } free)
            UserDB.instance.freeCharacter.UpdateAvailableTime(
                kind,
                TimeTool.ConvertToDateTime(free.GetValueOrDefault("availableTime"))
            );

        List<Item> items = [];
        foreach (var entry in reply.ListOrNull("ITEMS").Sections())
        {
            // The tests in this loop are independent, so one entry can add a character, a weapon
            // and soul stones.
            if (entry.Has("NEWCHAR"))
            {
                var (unit, isNew) = _CreateCharacter(entry);
                if (unit is null)
                    return;
                // The third value depends on the item: a new-or-not flag for a character, an
                // amount for soul stones.
                items.Add(new(GiftType.CHARACTER, unit.characterSerial, isNew ? 1 : 0, 0));
                if (isNew && unit.grade >= ReportedGrade)
                    ExternalSDKManager.instance.sendGetcharacter(unit.characterID, unit.grade);
            }
            if (entry.SectionOrNull("WEAPON") is { } weapon)
            {
                var owned = new UserDB.UserOwnedWeapon(weapon);
                UserDB.instance.AddUserOwnedWeapon(owned, isNew: true);
                items.Add(new(GiftType.WEAPON, owned.weaponID, 1, 0));
            }
            AddSoulStones(entry, items);
        }
        if (reply.Has("FIRST_GACHA"))
            ExternalSDKManager.instance.sendAppsFlyerEvent("FIRST_FREE_GACHA", "COUNT", 1);
        ChatRewardEffect.Current.OrNull()?.Hide();
        RandomMilagePanel._CallAfterRandom = true;
        // With nothing to reveal the scene stays, though the balances are already updated.
        if (items.Count == 0)
            return;
        OpenCharacterResultScene.SetResultInfo(items, acquired);
        OpenCharacter();
    }

    public (UserDB.UserOwnedCharacter? Unit, bool IsNew) _CreateCharacter(JsonObject entry) =>
        (InstantRewardHelper.ApplyCharacter(entry.GetValueOrDefault("NEWCHAR")), entry.Bool("NEW_GET", false));

    public bool RequestSelectiveSummon()
    {
        StartRoutine(
            NetworkManager.instance.RequestGetNewSelectiveSummonCharacterList(true, _OnSelectiveSummonCharacterList)
        );
        return true;
    }

    public void _OnSelectiveSummonCharacterList(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
        {
            NavigationMenuManager.LockNavigationMenu(false);
            return;
        }
        // Without this section the offer is built from the information already held.
        if (reply.Has("USER_SELECTIVE_SUMMON_INFO"))
            UserDB.instance.selectiveSummonInfo.Load(reply);
        OpenSelectiveSummonCharacter(skipAni: false);
    }

    public void OpenSelectiveSummonCharacter(bool skipAni)
    {
        Memory.SetInt(RandomCharacterAnimationMgr.SkipKey, skipAni ? 1 : 0);
        // A summoned character is listed by its serial, but an offered one by its negated
        // character id: id 1203 goes in as -1203.
        List<Item> offer =
        [
            .. UserDB.instance.selectiveSummonInfo.characterList.Select(id => new Item(GiftType.CHARACTER, -id, 0, 0)),
        ];
        if (offer.Count == 0)
            return;
        OpenCharacterResultScene.SetResultInfo(offer, AcquireType.SelectiveSummon);
        OpenCharacter();
    }

    public void OpenCharacter()
    {
        OpenNewCharacter();
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.StartOpenCharacter);
    }

    public void OpenNewCharacter()
    {
        // MachineToOpen reads this key when the player comes back from the animation scene, and so
        // reopens the same machine's page.
        if (currentMachine is { } machine)
            Memory.SetInt(PageKey, machine.machine_id);
        SceneMgr.instance.LoadLevel(SceneNames.RandomCharacterAnimation, push: true, clearStack: false);
    }

    /// <summary>Sets what is left of the payment, from the reply's remaining balances.</summary>
    private static (OpenType Kind, AcquireType Acquired) ApplyPayment(JsonObject reply)
    {
        var user = UserDB.instance;
        // The same field holds crystals or stones depending on the summon type. The ticket cases
        // ignore it and read their own counts.
        var remain = reply.Int("REMAIN_SUMMON_POINT", 0);
        switch (reply.Text("SUMMON_TYPE", ""))
        {
            case "Crystal":
                user.crystal = remain;
                return (OpenType.Crystal, AcquireType.Crystal);
            case "SummonStone":
                user.stone = remain;
                return (OpenType.Summon, AcquireType.Stone);
            case "PaidCrystal":
                user.SetCrystal(remain);
                user.crystal_paid = reply.Int("REMAIN_PAID_CRYSTAL", 0);
                return (OpenType.PaidCrystal, AcquireType.Crystal);
            case "FreeTicket":
                user.SetItemCount(RandomCharacterMachine.TicketId, reply.Int("FREE_CRYSTAL_TICKET_COUNT", 0));
                return (OpenType.FreeTicket, AcquireType.Crystal);
            case "FreeTicket10":
                user.SetItemCount(RandomCharacterMachine.TenTicketId, reply.Int("FREE_CRYSTAL_TICKET_COUNT10", 0));
                return (OpenType.FreeTicket10, AcquireType.Crystal);
            // An unknown type changes no balance and is treated as a stone summon.
            default:
                return (OpenType.Summon, AcquireType.Stone);
        }
    }

    private static void AddSoulStones(JsonObject entry, List<Item> items)
    {
        // Missing fields read as 0 and fail the guards, so an entry without a character or a
        // positive amount adds nothing.
        switch (entry.Int("ITEM_TYPE", 0))
        {
            case (int)ITEMTYPE.SOULSTONE when entry.Int("CHARACTER_ID", 0) >= 1 && entry.Int("NUM", 0) >= 1:
                UserDB.instance.UpdateSoulStoneInfo(entry.Int("CHARACTER_ID"), entry.Int("NUM"));
                items.Add(new(GiftType.SOULSTONE, entry.Int("CHARACTER_ID"), entry.Int("NUM"), 0));
                break;
            // A ticket entry carries two amounts: TOTAL goes to the player's data and COUNT to the
            // reveal. With TOTAL 30 and COUNT 10, the update receives 30 and the reveal gets 10.
            case (int)ITEMTYPE.SOULSTONE_TICKET when entry.Int("CHARACTER_ID", 0) >= 1 && entry.Int("TOTAL", 0) >= 1:
                UserDB.instance.UpdateSoulStoneInfo(entry.Int("CHARACTER_ID"), entry.Int("TOTAL"));
                items.Add(new(GiftType.SOULSTONE, entry.Int("CHARACTER_ID"), entry.Int("COUNT", 0), 0));
                break;
        }
    }
}
