namespace Carom.Game.Economy;

/// <summary>The heroes of one grade of a summon, by name.</summary>
public sealed partial class RandomChanceCharacterPopup : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/RandomChanceCharacterPopup";
    private const float RowHeight = 52;

    /// <summary>As many as the frame that covers the odds' list holds; the spare goes to its margins.</summary>
    private const int ShownRows = 5;

    /// <summary>
    /// The frame's top and foot about the popup's place, which is the middle of the odds popup under it: it covers the
    /// odds' whole list, whose window ends 214 units under that middle and starts 186 over it, so that no row of theirs
    /// shows cut at its edges; its ribbon, 22 units over the top, stays under the odds' title, which ends 226 over it.
    /// </summary>
    private const float FrameTop = 200;

    private const float FrameFoot = -222;

    /// <summary>
    /// The window shows its rows whole between the faded bands at its ends, each row's card in the middle of its cell
    /// and the last without the room under its card: a window of whole cells alone cut the last card by 14 units.
    /// </summary>
    private const float ListHeight =
        2 * Vocabulary.ListFade + ShownRows * RowHeight - (RowHeight - RandomChanceCharacterItem.BackgroundHeight) / 2;
    private const float OddRowAlpha = 0.52f;
    private const float GradeWidth = 160;

    public enum SummonType
    {
        Premium,
        Mileage,
        Normal,
        Selective,
    }

    public enum SummonGrade
    {
        Legendary,
        Epic,
        Rare,
        Normal,
    }

    public Label _typeLabel = null!;
    public List<SceneObject> _gradeInfoList = [];
    public List<SceneObject> _koreanGradeLabelList = [];
    public Grid _grid = null!;

    public static RandomChanceCharacterPopup Show(SummonType type, SummonGrade grade, int group) =>
        LoadPopup().Init(type, grade, GameDB.instance.GetCharacterInfoListByGetGrade(group));

    public static RandomChanceCharacterPopup Show(SummonType type, SummonGrade grade, List<int> ids) =>
        LoadPopup().Init(type, grade, [.. ids.Select(GameDB.instance.GetCharacterInfo).OfType<GameDB.CharacterInfo>()]);

    public static RandomChanceCharacterPopup LoadPopup() =>
        CommonTools.AddChild<RandomChanceCharacterPopup>(CommonTools.PopupParent(), TemplatePath, true);

    /// <summary>Hides the twinkle above a list once it is scrolled down past a point.</summary>
    public static void SwitchParticle(ScrollView list, SceneObject particle, float limit, ref bool isOn)
    {
        var below = list.Transform.LocalPosition.Y >= limit;
        if (below == !isOn)
            return;
        isOn = !below;
        particle.SetActive(isOn);
    }

    public RandomChanceCharacterPopup Init(SummonType type, SummonGrade grade, List<GameDB.CharacterInfo> members)
    {
        InitPopup(type, grade);
        if (members.Count > 0)
            InitCharacterItems(members);
        return this;
    }

    public void InitPopup(SummonType type, SummonGrade grade)
    {
        Transform.LocalPosition = new(0, 0, -52);
        var key = type switch
        {
            SummonType.Premium => "RANDOM_CHANCE_PREMIUM_SUMMON",
            SummonType.Mileage => "RANDOM_CHANCE_MILEAGE_SUMMON",
            SummonType.Normal => "RANDOM_CHANCE_NORMAL_SUMMON",
            SummonType.Selective => "RANDOM_CHANCE_SELECTIVE_SUMMON",
            _ => null,
        };
        if (key is not null)
            _typeLabel.Text = Localization.Localize(key) + " - ";
        for (var index = 0; index < _gradeInfoList.Count; index++)
            _gradeInfoList[index].SetActive(index == (int)grade);
        if (Localization.instance.currentLanguage == "English")
            _koreanGradeLabelList.ForEach(label => label.SetActive(false));
    }

    public void InitCharacterItems(List<GameDB.CharacterInfo> members)
    {
        var sorted = members.OrderBy(member => member.name, StringComparer.CurrentCulture).ToList();
        foreach (var row in _grid.Transform.ToList())
            row.Owner.DetachAndDestroy();
        for (var index = 0; index < sorted.Count; index++)
        {
            var row = CommonTools.AddChild<RandomChanceCharacterItem>(
                _grid.Owner,
                RandomChanceCharacterItem.TemplatePath
            );
            row._name.Text = sorted[index].name;
            if (index % 2 == 1)
                row._bg.Alpha = OddRowAlpha;
            row.Owner.Name = $"{index:D3}";
            row.Transform.LocalPosition = new(0, -index * _grid.CellHeight, -1);
        }
        _grid.Reposition();
        _grid.Owner.GetInParents<ScrollView>()?.InvalidateBounds();
    }

    public void OnClickClosePopup() => Owner.Destroy();

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new RandomChanceCharacterPopup();
        return Group(
                "RandomChanceCharacterPopup",
                Dialog(
                        "Popup",
                        Text("RANDOM_CHANCE_LIST"),
                        DialogSize.Medium,
                        Row(
                                Heading("Type", out view._typeLabel).Width(260).Align(Pivot.Right),
                                // Each grade starts where the type ends, so that the two read as one heading.
                                Group(
                                        "Grades",
                                        GradeHeading("Legendary", "RANDOM_CHANCE_LEGENDARY", Theme.Gold),
                                        GradeHeading("Epic", "RANDOM_CHANCE_EPIC", Theme.Dark),
                                        GradeHeading("Rare", "RANDOM_CHANCE_RARE", Theme.Water),
                                        GradeHeading("Normal", "RANDOM_CHANCE_NORMAL", Theme.Teal)
                                    )
                                    .Width(GradeWidth)
                                    .WhenBuilt(grades =>
                                        view._gradeInfoList = [.. grades.Transform.Select(child => child.Owner)]
                                    )
                            )
                            // The type's words end in a space after their dash, which is the gap before the grade.
                            .Gap(0),
                        ScrollList("List", ItemGrid("Grid", columns: 1, 520, RowHeight).Out(out view._grid))
                            .Size(540, ListHeight),
                        CloseButton(view, nameof(OnClickClosePopup)).With<BackButtonManager>()
                    )
                    .Height(FrameTop - FrameFoot)
                    // Lower than the popup's place, where a frame that covers the odds' list would hide their title.
                    .Shift(0, (FrameTop + FrameFoot) / 2)
            )
            .With(view)
            .Build();
    }

    private static Node GradeHeading(string name, string key, Color color) =>
        Heading(name, Text(key)).Tint(color).Width(GradeWidth).Align(Pivot.Left);
}
