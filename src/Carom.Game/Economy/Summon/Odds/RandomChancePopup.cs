using Grade = Carom.Game.Economy.RandomChanceCharacterPopup.SummonGrade;
using Machine = Carom.Game.Economy.RandomCharacterMachineType;
using Type = Carom.Game.Economy.RandomChanceCharacterPopup.SummonType;

namespace Carom.Game.Economy;

/// <summary>The odds of the crystal, mileage and stone summons, grade by grade, and their heroes.</summary>
public sealed partial class RandomChancePopup : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/RandomChancePopup";

    // The heroes' summon groups that each grade draws from; the stone summon's best grade has its own.
    private const int LegendaryGroup = 13;
    private const int EpicGroup = 8;
    private const int RareGroup = 3;
    private const int StoneEpicGroup = 22;
    private const int NormalGroup = 0;

    public Label[] premiumChance = new Label[6];
    public Label[] premiumCharCount = new Label[3];
    public Label[] mileageChance = new Label[4];
    public Label[] mileageCharCount = new Label[2];
    public Label[] normalChance = new Label[6];
    public Label[] normalCharCount = new Label[3];
    public List<SceneObject> koreanGradeText = [];
    public SceneObject _particle = null!;
    public ScrollView _draggablePanel = null!;
    public float _particleLimitOffset = 52;
    public List<float> _summonInfoOffset = [];

    [Transient]
    private bool _isParticleOn = true;

    /// <summary>The heroes that a machine changed by an event gives now, as the server listed them; none for the others.</summary>
    [Transient]
    private IReadOnlyDictionary<Machine, HashSet<int>> _eventPools = new Dictionary<Machine, HashSet<int>>();

    public static void Show(RandomCharacterMachineType type) => Show(type, new Dictionary<Machine, HashSet<int>>());

    /// <param name="eventPools">The pools of the stone and crystal machines that an event changes now, by machine.</param>
    public static void Show(RandomCharacterMachineType type, IReadOnlyDictionary<Machine, HashSet<int>> eventPools)
    {
        if (Resources.Load<SceneObject>(TemplatePath) is null)
            return;
        CommonTools.AddChild<RandomChancePopup>(CommonTools.PopupParent(), TemplatePath, true).Init(type, eventPools);
    }

    public void Init(RandomCharacterMachineType type) => Init(type, new Dictionary<Machine, HashSet<int>>());

    public void Init(RandomCharacterMachineType type, IReadOnlyDictionary<Machine, HashSet<int>> eventPools)
    {
        Transform.LocalPosition = new(0, 0, ChanceFigures.PopupDepth);
        _eventPools = eventPools;
        // Each section's grades, best first, with the setting of its chance, the group of heroes it draws from and
        // the machine whose event may narrow them; the gauge's summon carries no event, so nothing narrows its own.
        (Label[] Chances, Label[] Counts, int Grade, string Setting, int Group, Machine? By)[] figures =
        [
            (premiumChance, premiumCharCount, 0, "randomcharacter_crystal_prob_g4", LegendaryGroup, Machine.Crystal),
            (premiumChance, premiumCharCount, 1, "randomcharacter_crystal_prob_g3", EpicGroup, Machine.Crystal),
            (premiumChance, premiumCharCount, 2, "randomcharacter_crystal_prob_g2", RareGroup, Machine.Crystal),
            (mileageChance, mileageCharCount, 0, "randomcharacter_mileage_prob_g4", LegendaryGroup, null),
            (mileageChance, mileageCharCount, 1, "randomcharacter_mileage_prob_g3", EpicGroup, null),
            (normalChance, normalCharCount, 0, "randomcharacter_summonstone_prob_g3", StoneEpicGroup, Machine.Summon),
            (normalChance, normalCharCount, 1, "randomcharacter_summonstone_prob_g2", RareGroup, Machine.Summon),
            (normalChance, normalCharCount, 2, "randomcharacter_summonstone_prob_g1", NormalGroup, Machine.Summon),
        ];
        // Only the crystal summon's best grade shows its setting's own words rather than the number read from them.
        foreach (var (chances, counts, grade, setting, group, by) in figures)
            ChanceFigures.Show(
                chances,
                counts,
                grade,
                setting,
                Members(group, by).Count,
                asText: chances == premiumChance && grade == 0
            );
        ChanceFigures.HideKoreanGradesInEnglish(koreanGradeText);
        var start = _summonInfoOffset.ElementAtOrDefault(type == RandomCharacterMachineType.Summon ? 1 : 0);
        var at = _draggablePanel.Transform.LocalPosition;
        // Held at the list's end: the stone section is the last, and its start lies nearer the end than a window.
        _draggablePanel.InvalidateBounds();
        ChanceFigures.StartAt(_draggablePanel, _draggablePanel.WithinBounds(new(at.X, start, at.Z)));
        if (type == RandomCharacterMachineType.Choice)
            _draggablePanel.Enabled = false;
    }

    /// <summary>
    /// A grade's heroes: the released members of its group, and of those only the ones that the machine's event pool
    /// holds while an event changes the machine.
    /// </summary>
    private List<int> Members(int group, Machine? by)
    {
        var members = GameDB.instance.GetCharacterInfoListByGetGrade(group).Select(hero => hero.characterID);
        return by is { } machine && _eventPools.TryGetValue(machine, out var pool)
            ? [.. members.Where(pool.Contains)]
            : [.. members];
    }

    /// <summary>Lists a grade's heroes: by its group, as the popup always has, unless an event narrows the machine.</summary>
    private void ShowHeroes(Type type, Grade grade, int group, Machine? by)
    {
        if (by is { } machine && _eventPools.ContainsKey(machine))
            RandomChanceCharacterPopup.Show(type, grade, Members(group, by));
        else
            RandomChanceCharacterPopup.Show(type, grade, group);
    }

    public void OnClickClosePopup() => Owner.Destroy();

    public void OnClickPremiumLegendary() => ShowHeroes(Type.Premium, Grade.Legendary, LegendaryGroup, Machine.Crystal);

    public void OnClickPremiumEpic() => ShowHeroes(Type.Premium, Grade.Epic, EpicGroup, Machine.Crystal);

    public void OnClickPremiumRare() => ShowHeroes(Type.Premium, Grade.Rare, RareGroup, Machine.Crystal);

    public void OnClickMileageLegendary() =>
        RandomChanceCharacterPopup.Show(Type.Mileage, Grade.Legendary, LegendaryGroup);

    public void OnClickMileageEpic() => RandomChanceCharacterPopup.Show(Type.Mileage, Grade.Epic, EpicGroup);

    public void OnClickNormalEpic() => ShowHeroes(Type.Normal, Grade.Epic, StoneEpicGroup, Machine.Summon);

    public void OnClickNormalRare() => ShowHeroes(Type.Normal, Grade.Rare, RareGroup, Machine.Summon);

    public void OnClickNormalNormal() => ShowHeroes(Type.Normal, Grade.Normal, NormalGroup, Machine.Summon);

    protected override void OnFrame() =>
        RandomChanceCharacterPopup.SwitchParticle(_draggablePanel, _particle, _particleLimitOffset, ref _isParticleOn);
}
