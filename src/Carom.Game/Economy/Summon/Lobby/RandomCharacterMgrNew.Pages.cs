using Kind = Carom.Game.Economy.RandomCharacterMachineType;

namespace Carom.Game.Economy;

// The pages: their order, the markers under the banner, the arrows, and the shortcuts that open a machine.
public partial class RandomCharacterMgrNew
{
    private const int Markers = 5;
    private const float MarkerPitch = 25;
    private const float MarkerY = 5;

    public void RefreshPageIndex()
    {
        listMachinePage = [.. Enumerable.Range(0, listMachines.Count)];
        listMachinePage.Sort(MachineSortComparer);
    }

    /// <summary>The higher kind first; event machines by their serial, the newest first.</summary>
    public int MachineSortComparer(int left, int right)
    {
        var (a, b) = (listMachines[left], listMachines[right]);
        if (a.machineType != b.machineType)
            return b.machineType.CompareTo(a.machineType);
        return a.machineType == Kind.Special ? b.eventSrl.CompareTo(a.eventSrl) : 0;
    }

    public void RefreshPageUI()
    {
        RefreshMarkers();
        imageBanners.CreateImageBanners(listMachinePage, listMachines);
    }

    public void SyncRefreshPageUI()
    {
        RefreshMarkers();
        imageBanners.AyncCreateImageBanners(listMachinePage, listMachines);
    }

    public void NextPage()
    {
        currentPage = totalPage == 0 ? 0 : (currentPage + 1) % totalPage;
        ShowCurrent(immediately: false, toNextPage: true);
    }

    public void PrevPage()
    {
        currentPage = totalPage == 0 ? 0 : (currentPage - 1 + totalPage) % totalPage;
        ShowCurrent(immediately: false, toNextPage: false);
    }

    public void GotoPage(int page, bool immediately)
    {
        currentPage = Math.Clamp(page, 0, Math.Max(0, totalPage - 1));
        ShowCurrent(immediately, toNextPage: true);
    }

    public int FindMachinePage(int machineId)
    {
        var index = listMachines.FindIndex(machine => machine.machine_id == machineId);
        return index < 0 ? -1 : listMachinePage.IndexOf(index);
    }

    public void GotoPageByMachineID(int machineId)
    {
        if (FindMachinePage(machineId) is >= 0 and var page)
            GotoPage(page, immediately: true);
    }

    public void GotoCrystalMachinePage()
    {
        if (GetCrystalMachine is { } crystal)
            GotoPageByMachineID(crystal.machine_id);
    }

    public void SC_OpenMachine(string summonType)
    {
        var machine = summonType switch
        {
            "StoneSummon" => 0,
            "CrystalSummon" => 1,
            _ => -1,
        };
        if (machine < 0)
        {
            CommonTools.LogError("Unknown summonType : " + summonType);
            return;
        }
        Memory.SetInt(PageKey, machine);
        Memory.SetInt(MachineKey, machine);
    }

    public void OnClickOpenBannerPopup()
    {
        if (currentMachine is not { } machine)
            return;
        if (machine.machineType != Kind.Choice)
        {
            // Departure: a stone or crystal machine that an event changes gives only the event's heroes among its best,
            // so the odds are counted over the pool that the server draws by, asked with the event's serial as the
            // summon list asks; once the event is over the machine's own groups hold again.
            List<RandomCharacterMachine> changed =
            [
                .. listMachines.Where(found =>
                    found.machineType is Kind.Summon or Kind.Crystal && found.isEvent && found.eventSrl != 0
                ),
            ];
            if (changed.Count == 0)
                RandomChancePopup.Show(machine.machineType);
            else
                StartRoutine(ShowOddsOverEventPools(machine.machineType, changed));
            return;
        }
        StartRoutine(
            NetworkManager.instance.RequestGetGachaProbability((int)Kind.Choice, 0, OnResultGachaProbailitySummon)
        );
    }

    /// <summary>Asks for the pool of each machine that an event changes, then opens the odds counted over them.</summary>
    private static IEnumerator ShowOddsOverEventPools(Kind type, List<RandomCharacterMachine> changed)
    {
        var pools = new Dictionary<Kind, HashSet<int>>();
        foreach (var machine in changed)
        {
            var answered = false;
            yield return NetworkManager.instance.RequestGetGachaProbability(
                (int)machine.machineType,
                machine.eventSrl,
                (reply, error) =>
                {
                    answered = true;
                    if (string.IsNullOrEmpty(error) && reply?.ListOrNull("LIST") is { } list)
                        pools[machine.machineType] = [.. list.Ints()];
                }
            );
            while (!answered)
                yield return null;
            // Odds counted over a machine's whole groups would name heroes that cannot come: without its pool none open.
            if (!pools.ContainsKey(machine.machineType))
                yield break;
        }
        RandomChancePopup.Show(type, pools);
    }

    public void OnResultGachaProbailitySummon(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        if (reply.ListOrNull("LIST") is not { } list)
        {
            CommonTools.LogError("[OnResultGachaProbailitySummon] probList is null.");
            return;
        }
        SelectiveSummonChancePopup.Show([.. list.Ints().Distinct()]);
    }

    private void ShowCurrent(bool immediately, bool toNextPage)
    {
        MoveLightBean();
        if (currentMachine is { } machine)
            machineUI.SetMachine(currentPage, machine, immediately, toNextPage);
    }

    private void RefreshMarkers()
    {
        RefreshPageIndex();
        var count = totalPage;
        for (var index = 0; index < Markers; index++)
        {
            var marker = pageBeans[index];
            marker.SetActive(index < count);
            if (index < count)
                marker.Transform.LocalPosition = new((index - count / 2f + 0.5f) * MarkerPitch, MarkerY, 0);
        }
        pageBG.OrNull()?.Transform.LocalScale = new(30 * count + 8, 35, 1);
        currentPage = Math.Clamp(currentPage, 0, Math.Max(0, count - 1));
        MoveLightBean();
    }

    private void MoveLightBean()
    {
        if (pageLightBean != null && currentPage < Markers && currentPage < totalPage)
            pageLightBean.Transform.LocalPosition = pageBeans[currentPage].Transform.LocalPosition;
    }
}
