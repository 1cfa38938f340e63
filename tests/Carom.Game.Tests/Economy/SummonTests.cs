/*
 * Checks how summon machines price a multi-summon, take in the server's sections and run their
 * free-chance timers, how the lobby orders its machines and ends their events, and what a summon
 * records for its result screen. A machine changes in place: a test sets it up, calls one method
 * and reads its fields back. The lobby works on two lists, the machines themselves and a page
 * order that holds indexes into them, so the page order has to be refreshed after machines are
 * added. The last test works on static state, the stored preferences and the result record, which
 * outlives a single test.
 */
using AcquireType = Carom.Game.Economy.OpenCharacterResultScene.CharacterAcquireType;
using Kind = Carom.Game.Economy.RandomCharacterMachineType;

namespace Carom.Game.Tests.Economy;

public sealed class SummonTests
{
    /// <summary>
    /// The field initialiser runs before the constructor's body, so the tables are loaded before
    /// the clock is set; xUnit repeats both for each test case.
    /// </summary>
    private readonly GameDB store = Data.StaticData.Load();

    /// <summary>
    /// The clock stands at 03:00 UTC on 10 May 2030, so the free times of 9 May used below have
    /// already passed.
    /// </summary>
    public SummonTests() => TimeTool.Init(new DateTime(2030, 5, 10, 3, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// With 5 for a single and 50 for ten, 23 held pays for 23 / 5 = 4 singles at 20. Holding 50 or
    /// 60 leaves the full offer as it is. Holding 4, too little for even one, also shows the full
    /// ten for 50 rather than a count of zero.
    /// </summary>
    [Theory]
    [InlineData(23, 4, 20)]
    [InlineData(50, 10, 50)]
    [InlineData(60, 10, 50)]
    [InlineData(4, 10, 50)]
    public void AMultiSummonShrinksToWhatThePlayerCanPay(int held, int count, int cost)
    {
        var machine = new RandomCharacterMachine(Kind.Summon)
        {
            singleCost = 5,
            multiCost = 50,
            multiCount = 10,
        };
        // The answer comes back through the machine's own multiCount and multiCost, overwriting
        // the offer set above.
        machine.Recount(held);
        Assert.Equal((count, cost), (machine.multiCount, machine.multiCost));
    }

    [Fact]
    public void AMachinesSectionSetsItsChancesAndItsTimersReportAChangeOnce()
    {
        var crystal = new RandomCharacterMachine(Kind.Crystal);
        // The "available" object is what turns freeIsSupport on; its counts become the remaining
        // and total free chances, and "ready" becomes freeAvailable.
        crystal.UpdateFromServerInfo(
            Json.ParseObject(
                """{"singleCost":100,"multiCost":1000,"available":{"availableCount":1,"dailyCapacity":2,"ready":false,"availableTime":"2030-05-09T00:00:00Z"}}"""
            ),
            setPush: false
        );
        Assert.Equal(
            (100, 1000, true, false, 1, 2),
            (
                crystal.singleCost,
                crystal.multiCost,
                crystal.freeIsSupport,
                crystal.freeAvailable,
                crystal.remainFreeCount,
                crystal.totalFreeCount
            )
        );
        // The free time lies a day back, so the first call reports the change and the second finds
        // nothing new to report.
        Assert.True(crystal.OnUpdateFreeTime());
        Assert.False(crystal.OnUpdateFreeTime());

        var special = new RandomCharacterMachine(Kind.Special)
        {
            freeIsSupport = true,
            freeAvailable = true,
            eventSrl = 7,
        };
        // A section without "available" leaves a special machine's free flags untouched. Its id
        // comes from the event serial plus one, 7 giving 8, because 0 and 1 belong to the summon
        // and crystal machines.
        special.UpdateFromServerInfo(Json.ParseObject("""{"singleCost":100,"multiCost":1000}"""), setPush: false);
        Assert.Equal((true, true, 8), (special.freeIsSupport, special.freeAvailable, special.machine_id));
        var stone = new RandomCharacterMachine(Kind.Summon) { freeIsSupport = true };
        // A cost that is not a number keeps the section from clearing the free flag. The readable
        // section after it, also without "available", does clear it, unlike on the special machine
        // above.
        stone.UpdateFromServerInfo(Json.ParseObject("""{"singleCost":"ten","multiCost":1000}"""), setPush: false);
        Assert.True(stone.freeIsSupport);
        stone.UpdateFromServerInfo(Json.ParseObject("""{"singleCost":10,"multiCost":100}"""), setPush: false);
        Assert.False(stone.freeIsSupport);
    }

    /// <summary>
    /// 15:00 UTC is midnight on the server's clock (+9), so this free time falls just as 10 May
    /// begins there. With none left, the new day brings the daily capacity back, 2; with one left,
    /// the count stays 1.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    public void AFreeChanceAfterTheDaysLastComesWithTheNewDayAndItsCount(int left, int shown)
    {
        var crystal = new RandomCharacterMachine(Kind.Crystal);
        // Three dollar signs make only the triple braces an interpolation, so the two closing
        // braces that end the JSON remain plain text.
        crystal.UpdateFromServerInfo(
            Json.ParseObject(
                $$$"""{"singleCost":100,"multiCost":1000,"available":{"availableCount":{{{left}}},"dailyCapacity":2,"ready":false,"availableTime":"2030-05-09T15:00:00Z"}}"""
            ),
            setPush: false
        );
        Assert.True(crystal.OnUpdateFreeTime());
        Assert.Equal(shown, crystal.remainFreeCount);
    }

    [Fact]
    public void PagesPutTheNewestEventFirstAndAMachineIsFoundByItsId()
    {
        var lobby = new RandomCharacterMgrNew();
        lobby.listMachines.AddRange([
            new(Kind.Summon),
            new(Kind.Crystal),
            new(Kind.Special) { eventSrl = 5 },
            new(Kind.Special) { eventSrl = 9 },
        ]);
        lobby.RefreshPageIndex();
        // The pages hold indexes into listMachines: event 9 at index 3, event 5 at index 2, then
        // crystal and summon.
        Assert.Equal([3, 2, 1, 0], lobby.listMachinePage);
        // The result is a position among the pages, not an index into listMachines: id 1, the
        // crystal machine, is at page 2, id 0 at page 3, and an unknown id gives -1.
        Assert.Equal((2, 3, -1), (lobby.FindMachinePage(1), lobby.FindMachinePage(0), lobby.FindMachinePage(42)));
    }

    [Fact]
    public void AnEventEndingOnAnyMachineRefreshesTheLobbyButTakesOutOnlySpecialMachines()
    {
        var (past, later) = (TimeTool.ServerNow.AddMinutes(-1), TimeTool.ServerNow.AddHours(1));
        var crystal = new RandomCharacterMachine(Kind.Crystal) { isEvent = true, eventEndTime = past };
        var special = new RandomCharacterMachine(Kind.Special)
        {
            eventSrl = 5,
            isEvent = true,
            eventEndTime = later,
        };
        // Page 2 is the summon machine here, since the pages run special, crystal, summon.
        var lobby = new RandomCharacterMgrNew { currentPage = 2 };
        lobby.listMachines.AddRange([new(Kind.Summon), crystal, special]);
        lobby.RefreshPageIndex();

        // Only the crystal machine's event is over: it loses its event flag but stays in the list.
        // The second call has nothing left to end and returns false.
        Assert.True(lobby.EndEvents());
        Assert.Equal((3, false, true), (lobby.listMachines.Count, crystal.isEvent, special.isEvent));
        Assert.False(lobby.EndEvents());

        special.eventEndTime = past;
        Assert.True(lobby.EndEvents());
        Assert.Equal(
            [crystal.machine_id, 0],
            lobby.listMachinePage.Select(page => lobby.listMachines[page].machine_id)
        );
        // With the special machine gone the pages move up by one, and the current page follows
        // from 2 to 1, still the summon machine.
        Assert.Equal(1, lobby.currentPage);
    }

    [Fact]
    public void TheResultRecordKeepsTheLastHeroAndEmptiesAHandedOverList()
    {
        var memory = MemPlayerPrefs.instance;
        memory.SetInt64(OpenCharacterResultScene.LastSerialKey, 77);
        // A hero id of 0 leaves the stored serial at 77 but still records how the hero was
        // acquired.
        OpenCharacterResultScene.SetResultInfoAsChracter(0, true, AcquireType.NewSlot);
        Assert.Equal(
            (77L, AcquireType.NewSlot),
            (memory.GetInt64(OpenCharacterResultScene.LastSerialKey), OpenCharacterResultScene.info.acquireType)
        );

        List<OpenCharacterResultScene.ItemInfo> handed =
        [
            new(GiftType.WEAPON, 5, 1, 0),
            new(GiftType.CHARACTER, -1112, 0, 0),
            new(GiftType.CHARACTER, 12, 1, 0),
            new(GiftType.SOULSTONE, 1112, 3, 0),
        ];
        OpenCharacterResultScene.SetResultInfo(handed, AcquireType.SelectiveSummon);
        // Of the four items only the hero with a positive id is stored: the weapon, the negative
        // id and the soulstone are passed over.
        Assert.Equal(12, memory.GetInt64(OpenCharacterResultScene.LastSerialKey));
        OpenCharacterResultScene.SetResultInfoAsChracter(30, AcquireType.PvE);
        // The record keeps the caller's list itself, not a copy, so the next result empties that
        // list and writes its own hero into it.
        Assert.Equal([new(GiftType.CHARACTER, 30, 0, 0)], handed);

        OpenCharacterResultScene.info.Clear();
        Assert.Equal(
            (0, AcquireType.Crystal),
            (OpenCharacterResultScene.info.itemS!.Count, OpenCharacterResultScene.info.acquireType)
        );
        // Clear leaves the record with no items and the Crystal type but does not empty the handed
        // list, which still holds hero 30.
        Assert.Single(handed);
    }
}
