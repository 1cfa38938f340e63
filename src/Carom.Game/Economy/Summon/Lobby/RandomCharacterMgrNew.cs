using Kind = Carom.Game.Economy.RandomCharacterMachineType;
using SummonEvent = Carom.Game.Economy.EventRewardMgr.RandomCharacterEventInfo;

namespace Carom.Game.Economy;

/// <summary>
/// The summon lobby: asks for the machines, shows one a page with its banner, keeps their timers running, and opens
/// the page that the player came back from. Other screens find it under its object's name.
/// </summary>
public partial class RandomCharacterMgrNew : Behaviour
{
    /// <summary>Session keys by which other screens open this one on a machine, on a page, or in a mode.</summary>
    public const string MachineKey = "RandomCharacterMachineId";

    public const string PageKey = "RandomCharacterMgrPage";
    public const string SceneModeKey = "RandomCharacterSceneMode";
    public const string LastModeKey = "RandomCharacterScene_LastMode";
    private const float BannerCheck = 0.1f;

    /// <summary>The stone and the crystal machines always stand first, in that order; any special ones follow.</summary>
    private const int StoneMachinePlace = 0;

    private const int CrystalMachinePlace = 1;
    private const int LastingMachines = 2;

    public SceneMode sceneMode;

    public SceneObject bannerPopup = null!;
    public Label labelNumCharacter = null!;
    public RandomCharacterMachineUI machineUI = null!;
    public TweenPosition twPosButtonPanel = null!;
    public TweenPosition twPosBannerPanel = null!;
    public SceneObject inputMask = null!;
    public RandomCharacterImageBanners imageBanners = null!;
    public RandomMilagePanel randomMilagePanel = null!;
    public SceneObject rightButton = null!;
    public SceneObject leftButton = null!;

    [Transient]
    public int curSlotCount = -1;

    [Transient]
    public bool isFinishLoading;

    [Transient]
    public bool isReceiveEventInfo;

    [Transient]
    public Sprite? pageBG;

    [Transient]
    public Sprite? pageLightBean;

    [Transient]
    public List<SceneObject> pageBeans = [];

    [Transient]
    public List<RandomCharacterMachine> listMachines = [];

    [Transient]
    public List<int> listMachinePage = [];

    [Transient]
    public int currentPage;

    public enum SceneMode
    {
        RandomCharacter,
        ChoiceCharacter,
    }

    public int totalPage => listMachinePage.Count;

    public RandomCharacterMachine? currentMachine =>
        currentPage >= 0 && currentPage < listMachinePage.Count ? listMachines[listMachinePage[currentPage]] : null;

    public RandomCharacterMachine? GetSummonMachine => listMachines.ElementAtOrDefault(StoneMachinePlace);
    public RandomCharacterMachine? GetCrystalMachine => listMachines.ElementAtOrDefault(CrystalMachinePlace);
    public RandomCharacterMachine? GetSelectionMachine =>
        listMachines.Find(machine => machine.machineType == Kind.Choice);

    private static MemPlayerPrefs Memory => MemPlayerPrefs.instance;

    protected override void OnWake()
    {
        machineUI.SetRandomMilagePanel(false, true);
        sceneMode = (SceneMode)Memory.GetInt(SceneModeKey);
        Memory.DeleteKey(SceneModeKey);
        var markers = machineUI.Transform.Find("#BannerPanel/#BottomFrame/#FrameBottomCenter")!;
        pageBG = markers.Find("#FrameBottomCenterBG")!.Get<Sprite>();
        pageLightBean = markers.Find("#SelectedBean")!.Get<Sprite>();
        pageBeans = [.. Enumerable.Range(0, Markers).Select(index => markers.Find($"#Bean{index}")!.Owner)];
        twPosButtonPanel.Reset();
        twPosBannerPanel.Reset();
        if (sceneMode == SceneMode.ChoiceCharacter)
        {
            rightButton.SetActive(false);
            leftButton.SetActive(false);
        }
        Memory.DeleteKey(LastModeKey);
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        StartRoutine(UpdateCharacterCount());
        StartRoutine(NetworkManager.instance.RequestNewCharacterInfo(OnReceiveEventInfo));
        SceneMgr.instance.OnCompleteLoadScene(nameof(RandomCharacterMgrNew));
    }

    public void OnReceiveEventInfo(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        inputMask.SetActive(true);
        StartRoutine(Apply(reply));
    }

    protected override void OnFrame()
    {
        if (!isFinishLoading || listMachines.Count == 0)
            return;
        if (EndEvents())
            ResetMachine();
        if (currentMachine is not { } current)
            return;
        var ready = false;
        if (current.freeIsSupport && !current.freeAvailable)
        {
            ready |= current.OnUpdateFreeTime();
            machineUI.RefreshSingleButtonFreeTime();
        }
        if (current.paidIsSupport && !current.paidAvailable)
        {
            ready |= current.OnUpdatePaidTime();
            machineUI.RefreshPaidButtonChanceTime();
        }
        if (ready)
            machineUI.ResetButtons();
    }

    public void AddMachine(RandomCharacterMachine machine) => listMachines.Add(machine);

    /// <summary>
    /// Runs every machine's event timer and takes out the special machines whose event has just ended.
    /// </summary>
    /// <remarks>
    /// The lobby asks the server nothing at an event's end: a stone or crystal machine keeps the ended serial, so its
    /// odds and its list show its own pool again, and a summon on it is refused, before anything is paid, with words
    /// that ask the player to open the summon screen again.
    /// </remarks>
    /// <returns>Whether any machine's event ended, so that the view shows its machine again without the event.</returns>
    public bool EndEvents()
    {
        var anyEnded = false;
        List<int> ended = [];
        for (var index = 0; index < listMachines.Count; index++)
        {
            var machine = listMachines[index];
            if (!machine.OnUpdateProbabilityEventTime())
                continue;
            anyEnded = true;
            if (machine.machineType == Kind.Special)
                ended.Add(index);
        }
        if (anyEnded)
            RemoveMachineInfo(ended);
        return anyEnded;
    }

    public void RemoveMachineInfo(List<int> indexes)
    {
        foreach (var index in indexes.OrderDescending())
            listMachines.RemoveAt(index);
        RefreshPageIndex();
        currentPage = Math.Clamp(currentPage, 0, Math.Max(0, totalPage - 1));
    }

    public void ResetMachine()
    {
        if (currentMachine is { } machine)
            machineUI.SetMachine(currentPage, machine, immediately: false, toNextPage: true);
        RefreshPageUI();
    }

    private IEnumerator Apply(JsonObject reply)
    {
        if (sceneMode == SceneMode.ChoiceCharacter && !BuildChoiceMachine())
            FallBackToAllMachines();
        if (sceneMode == SceneMode.RandomCharacter)
            BuildMachines(reply);
        UserDB.instance.freeCharacter.Update_ByNewCharacterInfo(reply);

        SyncRefreshPageUI();
        imageBanners.Owner.SetActive(true);
        twPosButtonPanel.Play(forward: true);
        twPosBannerPanel.Play(forward: true);

        // Departure: a machine that the lobby does not hold, such as the chosen summon's outside its own visit, leaves
        // the current one shown, as no machine does; going nowhere left the buttons live with no machine behind them.
        var target = MachineToOpen();
        if (target >= 0 && FindMachinePage(target) >= 0)
        {
            while (!imageBanners.isCreateAllBannerImg)
                yield return WaitFor.Seconds(BannerCheck);
            GotoPageByMachineID(target);
        }
        else if (currentMachine is { } shown)
            machineUI.SetMachine(currentPage, shown, immediately: false, toNextPage: true);

        TutorialManager.ClearCheck<FETutorial>(TutorialData.ClearCheckTiming.StartRandomCharacter);
        if (reply.Has("MILAGE_COUNT"))
            randomMilagePanel.SetMilage(reply.Int("MILAGE_COUNT"));
        isFinishLoading = true;
        TutorialManager.TutorialStart();
        SyncRefreshPageUI();
        bannerPopup.SetActive(false);
        inputMask.SetActive(false);
        isReceiveEventInfo = true;
    }

    /// <summary>
    /// The machine whose page the player left for a summon or the lobby, on coming back from there, or else the machine
    /// that another screen asked for; -1 for neither. The keys that are read are spent.
    /// </summary>
    private static int MachineToOpen()
    {
        var target = Memory.GetInt(PageKey, -1);
        Memory.DeleteKey(PageKey);
        var from = SceneMgr.instance.LastLoadedLevelName;
        if (target >= 0 && from is (SceneNames.RandomCharacterAnimation or SceneNames.MainMenu))
            return target;
        target = Memory.GetInt(MachineKey, -1);
        Memory.DeleteKey(MachineKey);
        return target;
    }

    /// <returns>False when no chosen summon is in progress, which leaves the lobby without a machine.</returns>
    private bool BuildChoiceMachine()
    {
        if (UserDB.instance.selectiveSummonInfo.status != UserDB.SelectiveSummonInfo.Status.InProgress)
            return false;
        var choice = new RandomCharacterMachine(Kind.Choice);
        AddMachine(choice);
        foreach (
            var summonEvent in EventRewardMgr.randomCharacterEventList.Where(each =>
                each.eventType == SummonEvent.ChoiceMachine
            )
        )
            choice.UpdateEventInfo(summonEvent);
        return true;
    }

    /// <summary>A choice visit without a chosen summon would show an empty list of machines: the normal lobby stands in.</summary>
    private void FallBackToAllMachines()
    {
        sceneMode = SceneMode.RandomCharacter;
        rightButton.SetActive(true);
        leftButton.SetActive(true);
    }

    private void BuildMachines(JsonObject reply)
    {
        if (reply.ListOrNull("RANDOMCHARACTER_EVENT") is { } events)
        {
            EventRewardMgr.randomCharacterEventList.Clear();
            EventRewardMgr.randomCharacterEventList.AddRange(
                events.Sections().Select(entry => new EventRewardMgr.RandomCharacterEventInfo(entry))
            );
        }
        var (stone, crystal) = (new RandomCharacterMachine(Kind.Summon), new RandomCharacterMachine(Kind.Crystal));
        AddMachine(stone);
        AddMachine(crystal);
        foreach (var summonEvent in EventRewardMgr.randomCharacterEventList)
        {
            switch (summonEvent.eventType)
            {
                case SummonEvent.StoneMachine:
                    stone.UpdateEventInfo(summonEvent);
                    break;
                case SummonEvent.CrystalMachine:
                    crystal.UpdateEventInfo(summonEvent);
                    break;
                case SummonEvent.OwnMachine:
                    var special = new RandomCharacterMachine(Kind.Special);
                    special.UpdateEventInfo(summonEvent);
                    AddMachine(special);
                    break;
                case SummonEvent.ChoiceMachine:
                    GetSelectionMachine?.UpdateEventInfo(summonEvent);
                    break;
            }
        }
        stone.UpdateFromServerInfo(reply.GetValueOrDefault("summonstone"), setPush: false);
        crystal.UpdateFromServerInfo(reply.GetValueOrDefault("crystal"), setPush: true);
        foreach (var special in listMachines.Skip(LastingMachines))
            special.UpdateFromServerInfo(reply.GetValueOrDefault("eventspecial"), setPush: false);
    }

    private IEnumerator UpdateCharacterCount()
    {
        while (true)
        {
            var user = UserDB.instance;
            if (user.GetCharacterInvenMaxCount() != curSlotCount)
            {
                curSlotCount = user.GetCharacterInvenMaxCount();
                labelNumCharacter.Text =
                    $"{Localization.Localize("RANDOMCHARMGR_MSG01")} {user.userOwnedCharacterCount}/{curSlotCount}";
            }
            yield return null;
        }
    }
}
