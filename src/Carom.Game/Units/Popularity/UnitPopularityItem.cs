/*
 * Fills and folds one ranked row. Clear empties and hides it; SetInfo shows it again, sets its
 * place, makes one slot for each hero and ends folded. OnExtend is both the button's handler and
 * SetInfo's last step: it flips the state, shows or hides the slots past the first line and fits
 * the backgrounds to the height.
 */
namespace Carom.Game.Units;

/// <summary>One rank of the team page: its medal or number and the heroes of the line-up, six to a line.</summary>
public sealed partial class UnitPopularityItem : Behaviour
{
    public const string TemplatePath = "prefabs/UI/HeroPopularity/UnitPopularityItem";
    private const int PerLine = 6;
    private const int TwoLines = 12;

    // The heights of the backgrounds for one, two and three lines of heroes; their widths are the row's own.
    private static readonly (float Bg, float Basic, float Rank)[] Heights =
    [
        (102, 95, 116),
        (194, 187, 208),
        (286, 279, 300),
    ];

    [Transient]
    public SceneObject characterSlotPrefab = null!;
    public Label rankLable = null!;
    public Sprite rankSprite = null!;
    public Sprite rankBg = null!;
    public SceneObject basicBg = null!;
    public SceneObject bg = null!;
    public SceneObject extButton = null!;
    public Grid itemSlotTable = null!;
    /// <summary>
    /// Null until OnStarted has found it; OnExtend then skips the request to place the rows again.
    /// </summary>
    public ChildArranger? parentTable;
    public Transform extButtonSprite = null!;
    public bool isExtended = true;

    private PopularityPlace Place => new(rankLable, basicBg, rankBg, rankSprite);

    public int CharacterSlotCount => itemSlotTable.Transform.ChildCount;

    protected override void OnWake() => characterSlotPrefab = Resources.Require<SceneObject>(PopupTemplates.RewardSlot);

    protected override void OnStarted() => parentTable = Transform.Parent?.Owner.Get<ChildArranger>();

    public void Clear()
    {
        Place.Hide();
        extButton.SetActive(false);
        Owner.SetActive(false);
        DestroySlots();
    }

    /// <summary>
    /// The rank counts from 1. An empty list still gives a visible row with its place, no heroes
    /// and no button.
    /// </summary>
    public void SetInfo(int rank, List<int> characterIdLsit)
    {
        Owner.SetActive(true);
        // This page counts its places from 1.
        Place.Show(rank - 1);

        // OnExtend counts the grid's children, so the slots of an earlier line-up must go before
        // new ones are added.
        DestroySlots();
        foreach (var id in characterIdLsit)
        {
            var slot = CommonTools.AddChild(itemSlotTable.Owner, characterSlotPrefab);
            slot.GetOrAdd<DragForwarder>();
            slot.Get<EnterRewardSlot>()?.UpdateRewardSlot(GiftType.CHARACTER, id);
        }
        itemSlotTable.Reposition();
        extButton.SetActive(characterIdLsit.Count > PerLine);
        // OnExtend flips this flag first, so setting it to true here makes the row end folded.
        isExtended = true;
        OnExtend();
    }

    public void OnExtend()
    {
        isExtended = !isExtended;
        var slots = itemSlotTable.Transform.Select(child => child.Owner).ToList();
        for (var index = slots.Count - 1; index >= 0; index--)
            slots[index].SetActive(isExtended || index < PerLine);
        extButtonSprite.LocalRotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitZ,
            float.DegreesToRadians(isExtended ? 90 : 270)
        );
        // Eight heroes opened take the two-line heights, thirteen the three-line ones. The button
        // needs more than six heroes, so a row opened with it has at least two lines.
        var height =
            !isExtended ? Heights[0]
            : slots.Count > TwoLines ? Heights[2]
            : Heights[1];
        Resize(bg, height.Bg);
        Resize(basicBg, height.Basic);
        Resize(rankBg.Owner, height.Rank);
        // The row's height has changed, so the table must place the rows below it anew.
        parentTable.OrNull()?.RepositionNow = true;
    }

    private void DestroySlots()
    {
        foreach (var slot in itemSlotTable.Transform)
            slot.Owner.DetachAndDestroy();
    }

    /// <summary>
    /// Changes the height alone and keeps the width; a part without a widget is left as it is.
    /// </summary>
    private static void Resize(SceneObject part, float height)
    {
        if (part.Get<Widget>() is { } widget)
            widget.Size = widget.Size with { Y = height };
    }
}
