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
            RandomChancePopup.Show(machine.machineType);
            return;
        }
        StartRoutine(
            NetworkManager.instance.RequestGetGachaProbability((int)Kind.Choice, 0, OnResultGachaProbailitySummon)
        );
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
