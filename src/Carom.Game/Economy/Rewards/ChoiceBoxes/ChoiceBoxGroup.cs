namespace Carom.Game.Economy;

/// <summary>One category of a choice box: its name and its choices, six to a line.</summary>
public sealed partial class ChoiceBoxGroup : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/GiftBox/ChoiceBoxGroup";
    public const int PerLine = 6;
    public const float TitledHeight = 201;
    public const float PlainHeight = 163;
    public const float LineHeight = 144;
    public const float CellWidth = 116;
    public const float Width = 720;

    public SceneObject bg = null!;
    public SceneObject title = null!;
    public Label titleLabel = null!;
    public Grid table = null!;
    public bool hasTitle;
    public int lineCount = 1;

    /// <summary>The height of a group of this many choices.</summary>
    public static float HeightOf(int choices, bool titled) =>
        (titled ? TitledHeight : PlainHeight) + LineHeight * (Math.Max(1, LinesOf(choices)) - 1);

    public static int LinesOf(int choices) => (choices + PerLine - 1) / PerLine;

    public void UpdateInfo(List<GameDB.ChoiceBoxInfo> boxList, Action<SceneObject> clickDelegate)
    {
        hasTitle = !string.IsNullOrEmpty(boxList.FirstOrDefault()?.category_name);
        title.SetActive(hasTitle);
        titleLabel.Text = boxList.FirstOrDefault()?.category_name ?? "";
        lineCount = Math.Max(1, LinesOf(boxList.Count));

        var height = HeightOf(boxList.Count, hasTitle);
        bg.Transform.LocalScale = bg.Transform.LocalScale with { Y = height };
        // The first line of choices hangs under the title, or from the top without one; a short line is centred.
        table.Transform.LocalPosition = new(
            -(Math.Min(boxList.Count, PerLine) - 1) * CellWidth / 2,
            height / 2 - (hasTitle ? TitledHeight : PlainHeight) + LineHeight / 2,
            table.Transform.LocalPosition.Z
        );
        title.Transform.LocalPosition = title.Transform.LocalPosition with { Y = height / 2 - 24 };
        Get<BoxCollider>()!.Size = new(bg.Transform.LocalScale.X, height + 100, bg.Transform.LocalScale.Z);

        foreach (var (index, entry) in boxList.Index())
            CommonTools
                .AddChild<ChoiceBoxItem>(table.Owner, ChoiceBoxItem.TemplatePath)
                .Init(entry, index, clickDelegate);
        table.Reposition();
    }
}
