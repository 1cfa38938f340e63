/*
 * Shows one rune position out of several that lie in the same tile, each with its own stone, set
 * icon and number. UpdateRewardSlot clears the tile, then lights the parts for the given position,
 * either as a blank stone or as an owned rune with its rarity, set and marks. The count is
 * separate and comes from SetCount. The template is cleared once when built, so it starts with no
 * position showing.
 */
namespace Carom.Game.Economy;

/// <summary>Shows a rune, or the blank stone for one of the five rune positions.</summary>
public sealed class EnterRewardSlotRune : Behaviour
{
    private const int Positions = UserRuneDB.UserOwnedRune.MaxRuneSlots;

    /// <summary>
    /// The four arrays run in parallel: the same index in each belongs to the same position.
    /// </summary>
    private readonly SceneObject[] _runeList = new SceneObject[Positions];
    private readonly Sprite[] _runeSprList = new Sprite[Positions];
    private readonly Sprite[] _runeSetSprList = new Sprite[Positions];
    private readonly SceneObject[] _runeSlotNumList = new SceneObject[Positions];
    private SceneObject _select = null!;
    private SceneObject _new = null!;
    private SceneObject _dummyBG = null!;
    private Sprite _noticeIcon = null!;
    private Sprite _bg = null!;
    private Label _countLabel = null!;

    /// <summary>
    /// The order matters: the sprite number of the wear mark is worked out from it.
    /// </summary>
    public enum EquipType
    {
        NotEquipped,
        EquippedTemporary,
        EquippedByOther,
        EquippedByMe,
    }

    /// <param name="index">The position: the rune's slot number less 1.</param>
    public void UpdateRewardSlot(
        UserRuneDB.UserOwnedRune? userRune,
        int index,
        bool selected,
        bool dummy,
        EquipType equipType = EquipType.NotEquipped,
        bool showNew = false
    )
    {
        // Clearing comes before the range check, so a bad index leaves no stone or mark from the
        // last fill.
        Clear();
        if (index is < 0 or >= Positions)
            return;
        // A blank wins even when a rune is passed. Without it, a null rune or one with serial 0
        // leaves the tile cleared.
        if (dummy)
            ShowBlank(index);
        else if (userRune is { runeSrl: not 0 })
        {
            setSelected(selected);
            _new.SetActive(showNew && UserDB.instance.IsNewRune(userRune.runeSrl));
            // EquippedTemporary gives rune_wear_0, EquippedByOther rune_wear_1 and EquippedByMe
            // rune_wear_2.
            if (equipType != EquipType.NotEquipped)
                Show(_noticeIcon, $"rune_wear_{equipType - EquipType.EquippedTemporary}");
            // The whole position must be on as well, or the stone and set icon switched on below
            // would stay invisible inside it.
            _runeList[index].SetActive(true);
            setRarityImage(index, (UserRuneDB.RuneRarity)userRune.rarity);
            setSetSprite(index, userRune.runeInfo);
        }
    }

    /// <summary>
    /// Sets the stone and the tile's ground together; the grounds step from 0 to 2, leaving out 1.
    /// An unknown rarity hides the stone and takes the plain ground.
    /// </summary>
    public void setRarityImage(int index, UserRuneDB.RuneRarity rarity)
    {
        (string? stone, int grade) = rarity switch
        {
            UserRuneDB.RuneRarity.Normal => ("rune_stone0_normal", 0),
            UserRuneDB.RuneRarity.Rare => ("rune_stone1_rare", 2),
            UserRuneDB.RuneRarity.Epic => ("rune_stone2_epic", 3),
            UserRuneDB.RuneRarity.Legendary => ("rune_stone3_legendary", 4),
            _ => (null, 0),
        };
        Show(_runeSprList[index], stone);
        _bg.SpriteName = SlotLook.GradeBackground(grade);
    }

    /// <summary>
    /// The icon is hidden when there is no rune info, when the set number is 0 or when the set has
    /// no record.
    /// </summary>
    public void setSetSprite(int index, GameDB.RuneInfo? runeInfo) =>
        Show(
            _runeSetSprList[index],
            runeInfo is { set_id: not 0 } ? GameDB.instance.GetRuneSetInfo(runeInfo.set_id)?.set_image_file : null
        );

    public void setSelected(bool selected) => _select.SetActive(selected);

    /// <summary>
    /// Reads the frame's own switch, so there is no second flag to keep in step, and clearing the
    /// tile also deselects it.
    /// </summary>
    public bool isSelected() => _select.ActiveSelf;

    /// <summary>
    /// A fill neither writes nor clears the count, so a caller that wants one calls this as well.
    /// </summary>
    public void SetCount(int count) => _countLabel.Text = $"x{count}";

    /// <summary>
    /// A null name hides the sprite; any other name shows it.
    /// </summary>
    private static void Show(Sprite sprite, string? name)
    {
        sprite.Owner.SetActive(name is not null);
        if (name is not null)
            sprite.SpriteName = name;
    }

    [Template(SlotLook.Normal + "_Rune")]
    private static SceneObject Layout()
    {
        var view = new EnterRewardSlotRune();
        return SlotLook
            .Tile(
                "Rune",
                out view._bg,
                [
                    Image("DummyBG", SlotLook.GradeBackground(0)).Fill().Out(out view._dummyBG),
                    .. Repeat(Positions, view.PositionLayout),
                    Icon("Notice", out view._noticeIcon, "rune_wear_0", 26).At(-32, 32),
                    NewTag("New", compact: true).At(24, 34).Out(out view._new),
                    SlotLook.Counter("Count", out view._countLabel).At(42, -33),
                    Image("Select", "frame_select").Fill().Out(out view._select),
                ]
            )
            .With(view)
            .WhenBuilt(_ => view.Clear())
            .Build();
    }

    /// <summary>The five stones point away from the middle of the flower that they form.</summary>
    private Node PositionLayout(int index) =>
        Group(
                $"Position{index}",
                Icon("Stone", out _runeSprList[index], "rune_stone_arrange", 78).Rotated(-index * 360f / Positions),
                Icon("Set", out _runeSetSprList[index], "rune_set_oak", 34),
                Heading("Number", $"{index + 1}").Out(out _runeSlotNumList[index])
            )
            .Out(out _runeList[index]);

    /// <summary>
    /// Lights the position's number, which an owned rune leaves off. The plain ground comes from
    /// _dummyBG, so the sprite of _bg is not touched.
    /// </summary>
    private void ShowBlank(int index)
    {
        _dummyBG.SetActive(true);
        _runeList[index].SetActive(true);
        _runeSlotNumList[index].SetActive(true);
        Show(_runeSprList[index], "rune_stone_arrange");
    }

    private void Clear()
    {
        foreach (
            var part in (SceneObject[])[.. _runeList, .. _runeSlotNumList, _select, _new, _dummyBG, _noticeIcon.Owner]
        )
            part.SetActive(false);
        // Stones and set icons have switches of their own inside each position. Without this, a
        // blank would bring back the set icon of the rune shown there before, since ShowBlank does
        // not touch it.
        foreach (var sprite in _runeSprList.Concat(_runeSetSprList))
            sprite.Owner.SetActive(false);
    }
}
