namespace Carom.Game.Units;

/// <summary>
/// The soul-stone screen: six class tabs over a list of the characters of the chosen class that soul stones can call,
/// those with enough stones first.
/// </summary>
public sealed partial class SoulStone : Behaviour
{
    public const int ClassCount = 6;
    private const string ClassPanelPath = "Panel/ClassTabPanel";

    public Picture bg = null!;
    public CharacterClass selectClass = CharacterClass.Knight;
    public SceneObject SoulstonePanel = null!;
    public RecyclePanel? recyclePanel;

    [Transient]
    private List<int> shown = [];

    /// <summary>Whether the stones held call a character: it takes stones, and there are enough.</summary>
    public static bool IsSummonable(GameDB.CharacterInfo info, int held) =>
        info.soulstone_count > 0 && held >= info.soulstone_count;

    /// <summary>Whether any released character of any class can be called now.</summary>
    public static bool AnySummonable() => AnySummonable(Enumerable.Range(0, ClassCount).Cast<CharacterClass>());

    /// <summary>Whether any released character of these classes can be called now.</summary>
    public static bool AnySummonable(params IEnumerable<CharacterClass> classes)
    {
        var wanted = classes.ToHashSet();
        return UserDB.instance.soulstoneinfo.Any(pair =>
            GameDB.instance.GetCharacterInfo(pair.Key) is { is_release: true } info
            && wanted.Contains(info.classType)
            && IsSummonable(info, pair.Value)
        );
    }

    /// <summary>Larger count first.</summary>
    public static int CompareNum(KeyValuePair<int, int> a, KeyValuePair<int, int> b) => b.Value.CompareTo(a.Value);

    /// <summary>The characters of a class in the list's order: those that can be called, those short of stones, then the rest.</summary>
    public static List<int> ListOf(CharacterClass chosen)
    {
        var db = GameDB.instance;
        var held = UserDB.instance.soulstoneinfo.ToList();
        held.Sort(CompareNum);
        var ofClass = held.Where(pair => db.GetCharacterInfo(pair.Key) is { } info && info.classType == chosen)
            .ToList();
        List<int> order =
        [
            .. ofClass.Where(pair => IsSummonable(db.GetCharacterInfo(pair.Key)!, pair.Value)).Select(pair => pair.Key),
        ];
        order.AddRange(
            ofClass
                .Where(pair => !order.Contains(pair.Key) && db.GetCharacterInfo(pair.Key)!.soulstone_count > 0)
                .Select(pair => pair.Key)
        );
        order.AddRange(
            db.GetAllCharacterInfo()
                .Values.Where(info =>
                    info.classType == chosen && info.soulstone_count >= 1 && !order.Contains(info.characterID)
                )
                .Select(info => info.characterID)
        );
        return order;
    }

    public void UpdateClassButton()
    {
        foreach (var tab in SoulstonePanel.GetAllInChildren<SoulStoneClassSlot>(includeInactive: true))
            tab.Init(this);
    }

    public void UpdateSoulstoneItem()
    {
        shown = ListOf(selectClass);
        recyclePanel.OrNull()?.Show(shown.Count, FillCell);
    }

    public void SelectClassSlot(CharacterClass chosen)
    {
        if (chosen == selectClass)
            return;
        selectClass = chosen;
        UpdateSoulstoneItem();
    }

    /// <summary>The tutorial finds the class tabs through it.</summary>
    public SceneObject? GetClassPanelList() => SoulstonePanel.Transform.Find(ClassPanelPath)?.Owner;

    /// <summary>A shortcut's "SelectTab(n)" chooses a class tab.</summary>
    public void SelectTab(string tab)
    {
        if (SoulstonePanel.Transform.Find($"{ClassPanelPath}/Tab_{tab}")?.Owner is { } chosen)
            chosen.Get<SoulStoneClassSlot>()?.OnClick();
    }

    protected override void OnWake() => UpdateClassButton();

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
        recyclePanel.OrNull()?.Init();
        StartRoutine(FillNextFrame());
        TutorialManager.TutorialStart();
        SceneMgr.instance.OnCompleteLoadScene(Name);
    }

    private IEnumerator FillNextFrame()
    {
        yield return null;
        UpdateSoulstoneItem();
    }

    private void FillCell(SceneObject cell, int index)
    {
        if (index < shown.Count && GameDB.instance.GetCharacterInfo(shown[index]) is { } info)
            cell.Get<SoulStoneItem>()?.Init(info, this);
    }
}
