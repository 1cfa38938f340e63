/*
 * Shows a category's name and skill count as a tab, and passes a tap on to the panel.
 * SkillBookPanel creates the tabs from the template, calls Init on each, and marks the chosen one
 * through SetBackground. A tap only reports the category id, so the current choice is kept in the
 * panel and not in the tabs.
 */
namespace Carom.Game.Units;

/// <summary>One category of the skill book, with how many of the listed skills belong to it.</summary>
public sealed class SkillBookCategoryTab : Behaviour
{
    public const string TemplatePath = "SkillBookCategoryTab";
    public const float Width = 210;
    public const float Height = 60;

    public Label categoryLabel = null!;
    public Label countLabel = null!;
    public Sprite backgroundSpr = null!;
    public int skillCategoryId;

    [Transient]
    public SkillBookPanel? skillBookPanel;

    public void Init(SkillBookPanel panel, int categoryId, int count)
    {
        (skillBookPanel, skillCategoryId) = (panel, categoryId);
        categoryLabel.Text = GameDB.instance.GetSkillCategoryName(categoryId);
        countLabel.Text = $"{count}";
    }

    public void SetBackground(bool onOff)
    {
        var sprite = onOff ? "tab_1_up" : "tab_1_down";
        backgroundSpr.SpriteName = sprite;
        // The button has sprite names of its own for its normal and hover states, so they change
        // together with the background.
        if (Get<ImageButton>() is { } button)
            button.NormalSprite = button.HoverSprite = sprite;
        categoryLabel.Color = onOff ? Color.White : Theme.Ink;
    }

    /// <summary>
    /// A tab that has no panel ignores the tap.
    /// </summary>
    public void OnSelectSkillCategory() => skillBookPanel.OrNull()?.SelectSkillCategoryTab(skillCategoryId);

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The out arguments below fill this instance's fields, and With then attaches it to the
        // button that calls it.
        var tab = new SkillBookCategoryTab();
        return Button(
                "SkillBookCategoryTab",
                ButtonLook.Plain,
                Body("Category", out tab.categoryLabel).FillWidth().Align(Pivot.Left),
                // One number, of two digits at most with the skills there are: the round badge holds it.
                Badge("Count").Out(out tab.countLabel)
            )
            .Out(out tab.backgroundSpr)
            .Size(Width, Height)
            .OnClick(tab, nameof(OnSelectSkillCategory))
            .With(tab)
            .Build();
    }
}
