/*
 * Holds the state of one summon machine and answers when its timed chances change. The constructor
 * fills prices from the balance settings through SetMachine; UpdateEventInfo then marks an event,
 * and UpdateFromServerInfo replaces prices, counts and times with those of the reply. Recount may
 * afterwards shrink the multi summon to the player's purse. The OnUpdate methods are meant for
 * repeated calls: each compares a stored time with the server's clock, updates its flag and
 * returns true only on the call where the flag turns.
 */
namespace Carom.Game.Economy;

/// <summary>One way of summoning: its currency, prices, free and paid chances, and the summon event that changed it.</summary>
public sealed class RandomCharacterMachine
{
    /// <summary>The price of a way of summoning that is not sold for currency.</summary>
    public const int NotSold = 9999999;

    public const int TicketId = 10030;
    public const int TenTicketId = 10050;

    public int eventSrl;
    public EventRewardMgr.RandomCharacterEventInfo? eventInfo;
    public bool isEvent;
    public DateTime eventEndTime;
    public int singleCost;
    public int multiCost;
    /// <summary>
    /// Stays at NotSold for kinds other than Crystal unless the reply brings a paid section with a
    /// price.
    /// </summary>
    public int paidCost;
    public int multiCount;
    public bool paidEnable;
    public bool freeIsSupport;
    public bool freeAvailable;
    public int remainFreeCount;
    public int totalFreeCount;
    /// <summary>
    /// Matters only while freeAvailable is false; OnUpdateFreeTime ignores it otherwise.
    /// </summary>
    public DateTime freeNextTime;
    public bool paidIsSupport;
    public bool paidAvailable;
    public int remainPaidCount;
    public int totalPaidCount;
    public DateTime paidNextTime;
    public RandomCharacterMachineType machineType;
    public string bannerImageUrl = "";

    public RandomCharacterMachine(RandomCharacterMachineType type) => SetMachine(type, "");

    /// <summary>
    /// The fixed kinds have constant ids. A Special machine derives its own from the event, so
    /// serial 57 gives 58, and the id is settled only after UpdateEventInfo.
    /// </summary>
    public int machine_id =>
        machineType switch
        {
            RandomCharacterMachineType.Summon => 0,
            RandomCharacterMachineType.Crystal => 1,
            RandomCharacterMachineType.Choice => 2,
            _ => eventSrl + 1,
        };

    public bool haveTicket => UserDB.instance.GetItemCount(TicketId) >= 1;
    public bool haveTicket10 => UserDB.instance.GetItemCount(TenTicketId) >= 1;

    /// <summary>
    /// Unlike the banner strip's lookup, this has no fallback to the balance settings: outside an
    /// event it is null.
    /// </summary>
    public string? GetImageUrl() => isEvent ? bannerImageUrl : null;

    /// <summary>
    /// Resets kind, picture, prices and multi count, but leaves the event fields and the free and
    /// paid chances as they are. Special machines share the crystal prices.
    /// </summary>
    public void SetMachine(RandomCharacterMachineType type, string imageUrl)
    {
        (machineType, bannerImageUrl) = (type, imageUrl);
        (singleCost, multiCost) = type switch
        {
            RandomCharacterMachineType.Summon => (
                GameDB.Balance("randomcharacter_summonstone_1"),
                GameDB.Balance("randomcharacter_summonstone_multi")
            ),
            RandomCharacterMachineType.Choice => (NotSold, NotSold),
            _ => (GameDB.Balance("randomcharacter_crystal_1"), GameDB.Balance("randomcharacter_crystal_multi")),
        };
        multiCount = GameDB.Balance(
            type == RandomCharacterMachineType.Summon
                ? "randomcharacter_summonstone_multi_count"
                : "randomcharacter_crystal_multi_count"
        );
        // Only the Crystal machine has a paid offer, and a setting of 0 or less turns even that
        // off.
        var paid = type == RandomCharacterMachineType.Crystal;
        paidCost = paid ? GameDB.Balance("randomcharacter_paid_crystal") : NotSold;
        paidEnable = paid && GameDB.Balance("randomcharacter_paid_crystal_enable") > 0;
    }

    /// <summary>
    /// Leaves machineType alone, so a machine of any kind can carry an event.
    /// </summary>
    public void UpdateEventInfo(EventRewardMgr.RandomCharacterEventInfo info)
    {
        (eventInfo, eventSrl, isEvent) = (info, info.eventSrl, true);
        eventEndTime = info.getDateOrTime();
        bannerImageUrl = info.imageUrl;
    }

    /// <summary>Applies the machine's section of the lobby's reply. A missing or mistyped key ends it there, logged.</summary>
    public void UpdateFromServerInfo(object? section, bool setPush)
    {
        // Without a JSON object the machine keeps the values it has.
        if (section is not JsonObject info)
            return;
        try
        {
            (singleCost, multiCost) = (Number(info, "singleCost"), Number(info, "multiCost"));
            var free = info.GetValueOrDefault("available") as JsonObject;
            // The section is optional; without it the counts and the time keep their former
            // values, though the flags below are cleared.
            if (free is not null)
            {
                (remainFreeCount, totalFreeCount) = (Number(free, "availableCount"), Number(free, "dailyCapacity"));
                freeNextTime = TimeTool.DateTimeParse(Text(free, "availableTime"));
                // Stores the time first, then asks for the local notification.
                if (setPush)
                {
                    LocalPushWrapper.instance._FreePaidSummonNextTime = freeNextTime;
                    LocalPushWrapper.instance.SetLocalPushCrystalSummon();
                }
            }
            // The price is read from the outer section, while the counts, time and readiness come
            // from the inner one. When the inner one is missing, all paid fields stay unchanged.
            if (info.GetValueOrDefault("paidavailable") is JsonObject paid)
            {
                (remainPaidCount, totalPaidCount) = (Number(paid, "availableCount"), Number(paid, "dailyCapacity"));
                paidNextTime = TimeTool.DateTimeParse(Text(paid, "availableTime"));
                (paidCost, paidIsSupport, paidAvailable) = (Number(info, "paidcost"), true, Flag(paid, "ready"));
            }
            // A Special machine takes prices, counts and times from the reply, but its free flags
            // are left untouched.
            if (machineType == RandomCharacterMachineType.Special)
                return;
            freeIsSupport = free is not null;
            freeAvailable = free is not null && Flag(free, "ready");
        }
        catch (FormatException problem)
        {
            // The helpers below throw this same exception type for a missing or mistyped key.
            // Values applied before the bad key remain.
            CommonTools.LogError($"[UpdateFromServerInfo] {problem.Message}");
        }
    }

    /// <summary>A multi summon shrinks to what the player can pay for, and stays so until the machine is rebuilt.</summary>
    public void Recount(int held)
    {
        // The first test also guards the division. A player who cannot pay for even one summon
        // still sees the full offer, as does one who holds more than it costs.
        if (singleCost <= 0 || held < singleCost || held > multiCost)
            return;
        // Whole division drops the remainder: holding 230 at 50 each gives 4 summons for 200.
        multiCount = held / singleCost;
        multiCost = singleCost * multiCount;
    }

    /// <summary>
    /// True while the flag is set and the end lies ahead; an end equal to the present moment counts
    /// as passed.
    /// </summary>
    public static bool OnUpdateTimer(bool flag, DateTime endTime) => flag && endTime > TimeTool.ServerNow;

    /// <returns>Whether the free chance has just become ready.</returns>
    public bool OnUpdateFreeTime()
    {
        // A chance that is already ready passes false as the flag, so it is not waiting and stays
        // ready whatever the stored time says.
        var waiting = OnUpdateTimer(!freeAvailable, freeNextTime);
        var changed = !freeAvailable && !waiting;
        freeAvailable = !waiting;
        // Departure: a chance that comes after the day's last was taken comes with the new day, which gives back the
        // day's count; the button would read "0/2" free while two are.
        if (changed && remainFreeCount <= 0)
            remainFreeCount = totalFreeCount;
        return changed;
    }

    /// <returns>Whether the paid chance has just become ready.</returns>
    public bool OnUpdatePaidTime()
    {
        // Same steps as for the free chance, but the remaining count is not refilled.
        var waiting = OnUpdateTimer(!paidAvailable, paidNextTime);
        var changed = !paidAvailable && !waiting;
        paidAvailable = !waiting;
        return changed;
    }

    /// <returns>Whether the machine's event has just ended.</returns>
    public bool OnUpdateProbabilityEventTime()
    {
        var running = OnUpdateTimer(isEvent, eventEndTime);
        // Must be worked out before isEvent is overwritten, or the end would never be reported.
        // The event's info and picture stay stored; only the flag drops.
        var ended = isEvent && !running;
        isEvent = running;
        return ended;
    }

    /// <summary>
    /// A missing key reads as null and fails the type test, so it raises the same FormatException
    /// as a wrong type.
    /// </summary>
    private static int Number(JsonObject section, string key) =>
        section.GetValueOrDefault(key) is long or int or double
            ? section.Int(key)
            : throw new FormatException($"'{key}' is missing or not a number");

    /// <summary>
    /// A stored false is a valid answer; only a missing key or a value of another type throws.
    /// </summary>
    private static bool Flag(JsonObject section, string key) =>
        section.GetValueOrDefault(key) as bool? ?? throw new FormatException($"'{key}' is missing or not a flag");

    private static string Text(JsonObject section, string key) =>
        section.GetValueOrDefault(key) as string ?? throw new FormatException($"'{key}' is missing or not a text");
}
