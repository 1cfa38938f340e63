namespace Carom.Game.Units;

/// <summary>Every level of one skill, a row each, with the present level marked and scrolled into view.</summary>
public sealed partial class CharacterSkillDetailInfoUI : Behaviour
{
    public const string TemplatePath = "Prefabs/CharacterSkillDetailInfoUI";
    public const float LineHeight = 45;

    private const float PopupLift = 20;
    private const int LeastLines = 2;

    public Sprite skillIcon = null!;
    public Label skillName = null!;
    public Label skillLevel = null!;
    public Label skillMaxLevel = null!;
    public Grid ListGrid = null!;
    public Label skillDesc_Line = null!;

    public static CharacterSkillDetailInfoUI? instance { get; private set; }

    /// <summary>The depth at which a popup opened from an object lies: that far in front of it.</summary>
    public static float PlaceBelow(SceneObject opener, float lift) =>
        CommonTools.UiCamera.OrNull() is { } camera
            ? camera.Transform.InverseTransformPoint(opener.Transform.Position).Z - lift
            : -lift;

    public static void Show(SkillCommonInfo skillInfo, float zPos)
    {
        if (Init(zPos).OrNull()?.Get<CharacterSkillDetailInfoUI>() is { } popup)
            popup.SetInfo(skillInfo);
    }

    public static void Show(GameDB.UltimateSkillInfo skillInfo, float zPos) =>
        Show(new SkillCommonInfo(skillInfo, skillInfo.level, -1), zPos);

    public static void Show(GameDB.SkillInfo skillInfo, int level, float zPos) =>
        Show(new SkillCommonInfo(skillInfo, level, 0, -1), zPos);

    /// <summary>Opens the popup, or closes the open one and opens nothing.</summary>
    public static SceneObject? Init(float zPos)
    {
        if (instance.OrNull() is { } open)
        {
            open.ClosePopup();
            return null;
        }
        var popup = CommonTools.AddChild<CharacterSkillDetailInfoUI>(
            CommonTools.PopupParent(),
            TemplatePath,
            applyChildTransfrom: true
        );
        if (zPos != 0)
            CommonTools.SetLocalPosZ(popup.Owner, zPos - PopupLift);
        return popup.Owner;
    }

    /// <summary>The height of a row in lines, from the longest description that it has to hold.</summary>
    public static int RowLines(int longestLength, float charWidth, float lineWidth)
    {
        var lines = (int)Math.Round(longestLength * charWidth / lineWidth, MidpointRounding.ToEven);
        return Math.Max(lines, LeastLines);
    }

    /// <summary>Which row the list scrolls to, and by how much less, so that the present level is in view.</summary>
    public static (int Row, bool Offset) ScrollTarget(int rows, int level) =>
        (rows - level) switch
        {
            _ when rows == 1 => (0, false),
            > 3 => (level - 1, false),
            <= 2 => (rows - 3, true),
            _ when level - 3 >= 1 => (level - 3, true),
            _ => (level - 1, false),
        };

    public void SetInfo(SkillCommonInfo? skillInfo)
    {
        if (skillInfo is null)
        {
            ClosePopup();
            return;
        }
        skillIcon.SpriteName = skillInfo.icon;
        skillName.Text = skillInfo.skill_name;
        skillLevel.Text = skillInfo.level >= skillInfo.max_level ? "MAX" : $"Lv.{skillInfo.level}";
        skillMaxLevel.Text = Localization.LocalizeFormat("SKILL_NAME_WITH_LEVEL", skillInfo.level, skillInfo.max_level);

        foreach (var row in ListGrid.GetAllInChildren<CharacterSkillDetailInfoItem>(includeInactive: true))
            row.Owner.DestroyNow();
        var levels = Levels(skillInfo).ToList();
        var longest = levels
            .Select(level => level.desc)
            .Aggregate("", (kept, desc) => desc.Length > kept.Length ? desc : kept);
        skillDesc_Line.Text = longest;
        var lines = RowLines(longest.Length, skillDesc_Line.FontSize, skillDesc_Line.LineWidth);
        var rows = levels.Select(level => MakeItem(level, lines, skillInfo.level == level.level)).ToList();
        // The estimate from the longest description leaves out the line above it that names what an ultimate level
        // needs, so the rows grow to the lines their text takes when that is more, rather than shrink the text.
        var taken = rows.Select(row => row.LinesAtFullSize()).DefaultIfEmpty(lines).Max();
        if (taken > lines)
        {
            lines = taken;
            rows.ForEach(row => row.SetHeight(lines));
        }
        // The rows start at the top of the list, whatever their height: a cell stands around its middle, so a taller
        // first row would reach above the window.
        ListGrid.Transform.LocalPosition = gridRest - new Vector3(0, LineHeight * (lines - LeastLines) / 2, 0);
        ListGrid.CellHeight = LineHeight * lines;
        ListGrid.Reposition();
        ScrollToLevel(levels.Count, skillInfo.level, rows.Find(row => row.selected.ActiveSelf));
    }

    public CharacterSkillDetailInfoItem MakeItem(SkillCommonInfo skillInfo, int Yscale, bool isSelected)
    {
        var row = CommonTools.AddChild<CharacterSkillDetailInfoItem>(
            ListGrid.Owner,
            CharacterSkillDetailInfoItem.TemplatePath,
            applyChildTransfrom: true
        );
        row.Owner.Name = $"CharacterSkillDetailInfoItem{skillInfo.level:00}";
        row.SetHeight(Yscale);
        row.SetInfo(skillInfo, isSelected);
        return row;
    }

    public void ClosePopup()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
        Owner.DetachAndDestroy();
    }

    /// <summary>Where the layout put the grid and its list: the offsets above are from there.</summary>
    private Vector3 gridRest;

    private Vector3 listRest;

    protected override void OnWake()
    {
        instance = this;
        gridRest = ListGrid.Transform.LocalPosition;
        listRest = ListGrid.Transform.Parent?.LocalPosition ?? Vector3.Zero;
    }

    protected override void OnTeardown()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    private static IEnumerable<SkillCommonInfo> Levels(SkillCommonInfo skill)
    {
        for (var level = 1; level <= skill.max_level; level++)
        {
            if (!skill.IsUltimate)
                yield return new SkillCommonInfo(GameDB.instance.GetSkillInfo(skill.id), level, 0, -1);
            else if (GameDB.instance.GetUltimateSkillInfo(skill.id, level) is { } ultimate)
                yield return new SkillCommonInfo(ultimate, level, -1);
        }
    }

    private void ScrollToLevel(int rows, int level, CharacterSkillDetailInfoItem? present)
    {
        if (ListGrid.Transform.Parent?.Owner is not { } list || list.Get<ScrollView>() is not { } view)
            return;
        var (row, offset) = ScrollTarget(rows, level);
        var cell = ListGrid.CellHeight;
        var y = MathF.Max(0, row * cell - (offset ? cell / 2 : 0));
        if (present != null)
        {
            // The targets above suit rows of two lines, three of which the window holds with room: taller rows left
            // the present level's row cut at the window's foot, so the list goes on until that row is whole.
            var window = view.panel;
            var box = WidgetBounds.Relative(window.Transform, present.Transform);
            var scrolled = list.Transform.LocalPosition.Y - listRest.Y;
            var (top, foot) = (
                window.ClipCenter.Y + window.ClipSize.Y / 2,
                window.ClipCenter.Y - window.ClipSize.Y / 2
            );
            y = MathF.Min(MathF.Max(y, foot - box.Min.Y + scrolled), top - box.Max.Y + scrolled);
        }
        // The window holds more than three rows, so the target for the last levels would pass the list's end.
        view.InvalidateBounds();
        SpringPanel.Begin(list, view.WithinBounds(listRest + new Vector3(0, y, 0)), 13);
    }
}
