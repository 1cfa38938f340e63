namespace Carom.Game.Scenes;

public partial class UIPopup
{
    private const int WarningLines = 3;

    public void ChangeTitle(string title)
    {
        titleText = title;
        messageBox.ChangeTitle(title);
    }

    /// <summary>Enlarges the box, keeping the buttons at its foot.</summary>
    public void SetFrameSize(float width = MessageBox.BaseWidth, float height = MessageBox.BaseHeight)
    {
        height = Math.Max(height, MessageBox.BaseHeight);
        // Departure: the buttons follow the foot from the box's present height, not from 300, which only the plain
        // box starts at; a roomy box of 440 resized to 300 left its buttons 70 below its frame.
        var grown = height - messageBox.spriteFrame.Size.Y;
        messageBox.SetFrameSize(Math.Max(width, MessageBox.BaseWidth), height);
        LowerButtons(grown / 2);
    }

    private void LowerButtons(float by)
    {
        foreach (var answer in Enum.GetValues<UIPopupState>())
            ButtonOf(answer).OrNull()?.Transform.LocalPosition -= Vector3.UnitY * by;
    }

    public void SetFontSize(float size = Theme.MessageBoxTextSize) =>
        messageBox.content.Transform.LocalScale = new(size, size, 1);

    public void SetContentsPivot(Pivot pivot) => messageBox.SetContentsPivot(pivot);

    /// <summary>Shows the first three lines in the warning pane.</summary>
    public void SetWarning(IReadOnlyList<string> lines)
    {
        if (warningPanel == null)
            return;
        var layout = Child<VerticalLayout>(warningPanel, "Layout");
        for (var index = 0; index < WarningLines; index++)
        {
            var label = Child<Label>(layout.Owner, $"LabelWarning{index + 1}");
            label.Owner.SetActive(index < lines.Count);
            label.Text = lines.ElementAtOrDefault(index) ?? "";
        }
        layout.sortMethod = LayoutBase.SortMethod.NameDesc;
        layout.Reposition();
    }

    private static T Child<T>(SceneObject parent, string name)
        where T : Component => parent.Transform.Find(name)!.Get<T>()!;
}
