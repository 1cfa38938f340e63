/*
 * Lets the player edit the selling rule through three groups of check boxes. OnWake loads the
 * stored rule and binds the boxes, Show copies the rule into the boxes, and SaveAndGetParam copies
 * the boxes back, stores the rule and returns it. Groups, table entries and the rule's lists are
 * matched by position throughout. Until SaveAndGetParam runs, a change lives in the boxes only, so
 * a cancelled edit is overwritten at the next Show.
 */
namespace Carom.Game.Units;

/// <summary>The popup in which the player sets the rule by which units are picked for sale.</summary>
public sealed partial class UnitSellingFilterPopup : Behaviour
{
    /// <summary>
    /// The order counts twice: Layout takes entries 0, 1 and 2 by index, and Show and
    /// SaveAndGetParam zip the groups with groupS. Within a group the key order is the box order,
    /// so in the grade group box 0 carries the key ending in 1 and box 5 the one ending in 6.
    /// </summary>
    private static readonly FilterGroupUi.InitParam[] groupParams =
    [
        new(
            "Contents/Inclusion/Grade",
            "SELL_FILTER_INCLUSION_GRADE",
            [.. Enumerable.Range(1, 6).Select(grade => $"SELL_FILTER_INCLUSION_GRADE_{grade}")]
        ),
        new(
            "Contents/Exclusion/Fairy",
            "SELL_FILTER_EXCULSION_FAIRY",
            [
                "SELL_FILTER_EXCULSION_FAIRY_EXP",
                "SELL_FILTER_EXCULSION_FAIRY_EVOLUTION",
                "SELL_FILTER_EXCULSION_FAIRY_STRENGTHEN",
            ]
        ),
        new(
            "Contents/Exclusion/Etc",
            "SELL_FILTER_EXCULSION_ETC",
            [
                "SELL_FILTER_EXCULSION_ETC_STRENTHEN",
                "SELL_FILTER_EXCULSION_ETC_EQUIPPED",
                "SELL_FILTER_EXCULSION_ETC_RARITY_NORMAL",
                "SELL_FILTER_EXCULSION_ETC_RARITY_RARE",
                "SELL_FILTER_EXCULSION_ETC_RARITY_EPIC",
                "SELL_FILTER_EXCULSION_ETC_RARITY_LEGEND",
            ]
        ),
    ];

    public FilterGroupUi[] filterGroupUiS = [];

    /// <summary>
    /// One instance serves the popup for its whole life. SaveAndGetParam returns this same object,
    /// so a caller that changes it changes the popup's rule too.
    /// </summary>
    private readonly UnitFilterParam _filterParam = new();

    protected override void OnWake()
    {
        _filterParam.Load();
        filterGroupUiS = [.. groupParams.Select(param => FilterGroupUi.Init(Transform, param))];
    }

    /// <summary>
    /// Reloads the boxes at each opening, which drops ticks left over from an edit that was
    /// cancelled.
    /// </summary>
    public void Show()
    {
        Owner.SetActive(true);
        foreach (var (group, checkS) in filterGroupUiS.Zip(_filterParam.groupS))
            group.Load(checkS);
    }

    public void Hide() => Owner.SetActive(false);

    public UnitFilterParam SaveAndGetParam()
    {
        foreach (var (group, checkS) in filterGroupUiS.Zip(_filterParam.groupS))
            group.Save(checkS);
        _filterParam.Save();
        return _filterParam;
    }

    /// <summary>One group of boxes: its title and its boxes in member order.</summary>
    public sealed class FilterGroupUi
    {
        public List<CheckBox> checkBoxeS = [];

        public readonly record struct InitParam(string path, string titleKey, string[] checkKeyS);

        /// <summary>
        /// Binds to nodes that already exist under the popup. The group and its List must be there,
        /// while a missing Title or Label only skips its text.
        /// </summary>
        public static FilterGroupUi Init(Transform popup, InitParam initParam)
        {
            var group = popup.Find(initParam.path)!;
            if (group.Find("Title").OrNull()?.Owner.Get<Label>() is { } title)
                title.Text = Localization.Localize(initParam.titleKey);
            var ui = new FilterGroupUi();
            // The child's index picks its key, so List may not hold more children than checkKeyS
            // has entries.
            foreach (var (index, child) in group.Find("List")!.Index())
            {
                var box = child.Owner.Get<CheckBox>()!;
                box.IsChecked = false;
                ui.checkBoxeS.Add(box);
                if (child.Find("Label").OrNull()?.Owner.Get<Label>() is { } label)
                    label.Text = Localization.Localize(initParam.checkKeyS[index]);
            }
            return ui;
        }

        public void Load(List<int> checkS) =>
            CheckedIndices.Load(checkBoxeS, checkS, others: false, (box, value) => box.IsChecked = value);

        public void Save(List<int> checkS) => CheckedIndices.Save(checkBoxeS, checkS);
    }
}
