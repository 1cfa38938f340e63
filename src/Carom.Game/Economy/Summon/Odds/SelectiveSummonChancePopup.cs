/*
 * Sorts the offered hero ids by rarity and shows one row of figures for each of the grades G4, G3
 * and G2. Show creates the popup from its template and passes the ids to Init, which fills
 * characterIdDic and then the labels. The click handlers read that same dictionary to open the
 * detailed chance popup for one grade, so they have nothing to hand over until Init has run. The
 * row numbers 0, 1 and 2 must agree between Init and Layout, because both use them to pick places
 * in the shared label arrays.
 */
using Grade = Carom.Game.Economy.RandomChanceCharacterPopup.SummonGrade;
using Type = Carom.Game.Economy.RandomChanceCharacterPopup.SummonType;

namespace Carom.Game.Economy;

/// <summary>The odds of the chosen summon, counted over the heroes that it offers.</summary>
public sealed partial class SelectiveSummonChancePopup : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/SelectiveSummonChancePopup";

    public Label[] choiceChance = new Label[6];
    public Label[] choiceCharCount = new Label[3];
    public List<SceneObject> koreanGradeText = [];
    public SceneObject _particle = null!;
    public ScrollView _draggablePanel = null!;
    public float _particleLimitOffset = 52;
    public List<float> _summonInfoOffset = [0];

    [Transient]
    public Dictionary<CharacterRarity, List<int>> characterIdDic = [];

    [Transient]
    private bool _isParticleOn = true;

    public static void Show(List<int> ids)
    {
        // A template that cannot be loaded ends the call quietly, before anything is added to the
        // popup parent.
        if (Resources.Load<SceneObject>(TemplatePath) is null)
            return;
        CommonTools.AddChild<SelectiveSummonChancePopup>(CommonTools.PopupParent(), TemplatePath, true).Init(ids);
    }

    public void Init(List<int> ids)
    {
        Transform.LocalPosition = new(0, 0, ChanceFigures.PopupDepth);
        // Emptying the dictionary first lets Init run again on the same popup without adding the
        // old ids to the new count.
        characterIdDic.Clear();
        // An offered id that the tables do not know has no rarity and is left out of the figures.
        foreach (var id in ids)
        {
            if (GameDB.instance.GetCharacterInfo(id) is not { } record)
                continue;
            var rarity = CharacterHelper.RareToNumForSort(record.ext_data);
            // The first id of a rarity creates its list and files it in the same assignment; later
            // ids find it there. Two G4 ids and one G3 id give lists of 2 and 1. An id that is
            // offered twice is added twice, and so counts twice.
            if (!characterIdDic.TryGetValue(rarity, out var list))
                characterIdDic[rarity] = list = [];
            list.Add(id);
        }
        // The counts passed here come from the lists filled above, so these calls must follow the
        // loop. A grade with no known hero is still shown, with a count of 0.
        ChanceFigures.Show(
            choiceChance,
            choiceCharCount,
            0,
            "randomcharacter_selective_prob_g4",
            GetCharacterCount(CharacterRarity.G4),
            asText: true
        );
        ChanceFigures.Show(
            choiceChance,
            choiceCharCount,
            1,
            "randomcharacter_selective_prob_g3",
            GetCharacterCount(CharacterRarity.G3)
        );
        ChanceFigures.Show(
            choiceChance,
            choiceCharCount,
            2,
            "randomcharacter_selective_prob_g2",
            GetCharacterCount(CharacterRarity.G2)
        );
        ChanceFigures.HideKoreanGradesInEnglish(koreanGradeText);
        var at = _draggablePanel.Transform.LocalPosition;
        // Only the Y of the start position comes from _summonInfoOffset; X and Z stay as the panel
        // has them. An empty offset list gives 0 instead of throwing.
        ChanceFigures.StartAt(_draggablePanel, new(at.X, _summonInfoOffset.ElementAtOrDefault(0), at.Z));
        _draggablePanel.Enabled = false;
    }

    /// <summary>
    /// A rarity with no offered hero has no entry in the dictionary, so the lookup gives null and
    /// the count falls back to 0.
    /// </summary>
    public int GetCharacterCount(CharacterRarity rarity) => characterIdDic.GetValueOrDefault(rarity)?.Count ?? 0;

    /// <summary>
    /// Hands out the stored list itself, not a copy, so a caller that changes it also changes the
    /// counts. For a missing rarity it returns a new empty list that is not put into the
    /// dictionary.
    /// </summary>
    public List<int> GetCharacterIdList(CharacterRarity rarity) => characterIdDic.GetValueOrDefault(rarity) ?? [];

    /// <summary>
    /// Shares a grade's chance evenly among its heroes: a chance of 6 over 3 heroes gives 2 each. A
    /// grade without heroes gives 0, which avoids a division by zero.
    /// </summary>
    public double GetEachChance(double chance, CharacterRarity rarity) =>
        GetCharacterCount(rarity) is > 0 and var count ? chance / count : 0;

    public void OnClickClosePopup() => Owner.Destroy();

    public void OnClickSelectiveLegendary() =>
        RandomChanceCharacterPopup.Show(Type.Selective, Grade.Legendary, GetCharacterIdList(CharacterRarity.G4));

    public void OnClickSelectiveEpic() =>
        RandomChanceCharacterPopup.Show(Type.Selective, Grade.Epic, GetCharacterIdList(CharacterRarity.G3));

    public void OnClickSelectiveRare() =>
        RandomChanceCharacterPopup.Show(Type.Selective, Grade.Rare, GetCharacterIdList(CharacterRarity.G2));

    /// <summary>
    /// The flag goes by reference, so that SwitchParticle can keep the sparks' on or off state from
    /// one frame to the next.
    /// </summary>
    protected override void OnFrame() =>
        RandomChanceCharacterPopup.SwitchParticle(_draggablePanel, _particle, _particleLimitOffset, ref _isParticleOn);

    private const float ListHeight = 260;
    private const float SparksY = 120;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The view is created before the tree, because the rows take its label arrays and the
        // buttons bind to its methods by name.
        var view = new SelectiveSummonChancePopup();
        return ChanceFigures
            .Popup(
                "SelectiveSummonChancePopup",
                ListHeight,
                SparksY,
                view,
                nameof(OnClickClosePopup),
                out view._draggablePanel,
                out view._particle,
                Heading("Selective", Text("RANDOM_CHANCE_SELECTIVE_SUMMON")).Tint(Theme.Gold),
                ChanceFigures.Row(
                    "Legendary",
                    "RANDOM_CHANCE_LEGENDARY",
                    view.choiceChance,
                    view.choiceCharCount,
                    0,
                    view,
                    nameof(OnClickSelectiveLegendary)
                ),
                ChanceFigures.Row(
                    "Epic",
                    "RANDOM_CHANCE_EPIC",
                    view.choiceChance,
                    view.choiceCharCount,
                    1,
                    view,
                    nameof(OnClickSelectiveEpic)
                ),
                ChanceFigures.Row(
                    "Rare",
                    "RANDOM_CHANCE_RARE",
                    view.choiceChance,
                    view.choiceCharCount,
                    2,
                    view,
                    nameof(OnClickSelectiveRare)
                )
            )
            .With(view)
            .Build();
    }
}
