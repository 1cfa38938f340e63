using Grade = Carom.Game.Economy.RandomChanceCharacterPopup.SummonGrade;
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

    public static void Show(RandomCharacterMachineType type)
    {
        if (Resources.Load<SceneObject>(TemplatePath) is null)
            return;
        CommonTools.AddChild<RandomChancePopup>(CommonTools.PopupParent(), TemplatePath, true).Init(type);
    }

    public void Init(RandomCharacterMachineType type)
    {
        Transform.LocalPosition = new(0, 0, ChanceFigures.PopupDepth);
        var db = GameDB.instance;
        int Members(int group) => db.GetCharacterInfoListByGetGrade(group).Count;
        // Each section's grades, best first, with the setting of its chance and the group of heroes it draws from.
        (Label[] Chances, Label[] Counts, int Grade, string Setting, int Group)[] figures =
        [
            (premiumChance, premiumCharCount, 0, "randomcharacter_crystal_prob_g4", LegendaryGroup),
            (premiumChance, premiumCharCount, 1, "randomcharacter_crystal_prob_g3", EpicGroup),
            (premiumChance, premiumCharCount, 2, "randomcharacter_crystal_prob_g2", RareGroup),
            (mileageChance, mileageCharCount, 0, "randomcharacter_mileage_prob_g4", LegendaryGroup),
            (mileageChance, mileageCharCount, 1, "randomcharacter_mileage_prob_g3", EpicGroup),
            (normalChance, normalCharCount, 0, "randomcharacter_summonstone_prob_g3", StoneEpicGroup),
            (normalChance, normalCharCount, 1, "randomcharacter_summonstone_prob_g2", RareGroup),
            (normalChance, normalCharCount, 2, "randomcharacter_summonstone_prob_g1", NormalGroup),
        ];
        // Only the crystal summon's best grade shows its setting's own words rather than the number read from them.
        foreach (var (chances, counts, grade, setting, group) in figures)
            ChanceFigures.Show(
                chances,
                counts,
                grade,
                setting,
                Members(group),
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

    public void OnClickClosePopup() => Owner.Destroy();

    public void OnClickPremiumLegendary() =>
        RandomChanceCharacterPopup.Show(Type.Premium, Grade.Legendary, LegendaryGroup);

    public void OnClickPremiumEpic() => RandomChanceCharacterPopup.Show(Type.Premium, Grade.Epic, EpicGroup);

    public void OnClickPremiumRare() => RandomChanceCharacterPopup.Show(Type.Premium, Grade.Rare, RareGroup);

    public void OnClickMileageLegendary() =>
        RandomChanceCharacterPopup.Show(Type.Mileage, Grade.Legendary, LegendaryGroup);

    public void OnClickMileageEpic() => RandomChanceCharacterPopup.Show(Type.Mileage, Grade.Epic, EpicGroup);

    public void OnClickNormalEpic() => RandomChanceCharacterPopup.Show(Type.Normal, Grade.Epic, StoneEpicGroup);

    public void OnClickNormalRare() => RandomChanceCharacterPopup.Show(Type.Normal, Grade.Rare, RareGroup);

    public void OnClickNormalNormal() => RandomChanceCharacterPopup.Show(Type.Normal, Grade.Normal, NormalGroup);

    protected override void OnFrame() =>
        RandomChanceCharacterPopup.SwitchParticle(_draggablePanel, _particle, _particleLimitOffset, ref _isParticleOn);
}
