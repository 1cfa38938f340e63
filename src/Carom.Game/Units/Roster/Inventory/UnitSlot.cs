namespace Carom.Game.Units;

/// <summary>The unit card of the unit list and of lists of reward units and enemies: a portrait with its marks.</summary>
public sealed partial class UnitSlot : UnitFace
{
    private const float MarkSize = 24;

    /// <summary>
    /// The rarity and crystal marks stand out to the card's rim, a unit over it, so that the hero list's team mark
    /// between them has room for its word and a margin before its rounded ends.
    /// </summary>
    private const float SideMarkX = 37;

    /// <summary>Level with the team mark, and high enough that the rarity mark keeps off the level below it.</summary>
    private const float SideMarkY = 6;
    private const float AiInfoDepth = -120;

    public Sprite? lockIcon;
    public HeroRarityIcon heroRarityIcon = null!;
    public SceneObject? getCrystalIcon;
    public long aiCharacterID;

    [Transient]
    public GameDB.GameAICharacter? aiCharacterInfo;

    public int CharacterID { get; private set; }

    public void SetCharacter(UserDB.UserOwnedCharacter unit) =>
        SetCharacter(unit.characterInfo, unit.strengthGrade, unit.level, unit.consumption_lock);

    public void SetCharacter(GameDB.CharacterInfo info, int strengthGrade, int level, bool consumptionLock)
    {
        CharacterID = info.characterID;
        Show(info, strengthGrade, level);
        heroRarityIcon.SetHeroRarityUI(info);
        if (lockIcon != null)
            lockIcon.Enabled = consumptionLock;
        ShowGetCrystal();
    }

    /// <summary>Shows a computer-made unit, which a tap then opens in the detail popup.</summary>
    public void SetCharacter(GameDB.GameAICharacter? ai)
    {
        if (ai is null || GameDB.instance.GetCharacterInfo(ai.characterID) is not { } info)
            return;
        (aiCharacterInfo, aiCharacterID) = (ai, ai.aiCharacterId);
        var collider = Owner.GetOrAdd<BoxCollider>();
        var message = Owner.GetOrAdd<ButtonMessage>();
        if (Transform.Find("Frame/BG") is { } frame)
        {
            collider.Size = frame.LocalScale with { Z = 1 };
            (message.Target, message.FunctionName) = (Owner, nameof(OnClickCharacterInfo));
        }
        SetCharacter(info, ai.strengthGrade, ai.level, consumptionLock: false);
    }

    public void ShowGetCrystal() => getCrystalIcon.OrNull()?.SetActive(!CommonTools.ShowGetCrystalIcon(CharacterID));

    public void SetEmptySlotGrade() => slotGradeUi.ApplyEmpty();

    public void OnClickCharacterInfo()
    {
        var ai = aiCharacterID != 0 ? CharacterHelper.FindAICharacter(aiCharacterID) : aiCharacterInfo;
        if (ai is not null && CharacterInfoUI.Show(ai).OrNull() is { } popup)
            popup.Transform.LocalPosition = popup.Transform.LocalPosition with { Z = AiInfoDepth };
    }

    /// <summary>
    /// The check of a picked card, for its picture (<see cref="Card"/>): as large as the picture's middle is free,
    /// between the side marks and the corner icons, and raised clear of the level and strength below it.
    /// </summary>
    public static Node PickedCheck(string name) => Icon(name, CheckArt, CheckSize).At(0, CheckRise);

    private const string CheckArt = "icon_check";
    private const float CheckSize = 36;
    private const float CheckRise = 10;

    /// <summary>The tick cut close to its ink, so that all of its box shows in the narrow room above a mark.</summary>
    private const string RaisedCheckArt = "icon_check_tight";

    private static readonly Vector2 RaisedCheckSize = new(27, 22);

    /// <summary>
    /// Between the corner icons, a unit clear of a mark across the picture's middle below (its top 12 up) and of the
    /// frame's crest above (its foot 36 up), which hid the upper third of a check 32 up.
    /// </summary>
    private const float RaisedCheckRise = 24;

    /// <summary>
    /// Lays a picked card's check (<see cref="PickedCheck"/>) in the picture's middle, or, when a mark lies across
    /// that middle, above it, where the mark would otherwise hide it.
    /// </summary>
    public static void PlaceCheck(Sprite check, bool markInTheMiddle)
    {
        var (art, rise, size) = markInTheMiddle
            ? (RaisedCheckArt, RaisedCheckRise, RaisedCheckSize)
            : (CheckArt, CheckRise, new Vector2(CheckSize));
        check.SpriteName = art;
        check.Transform.LocalPosition = check.Transform.LocalPosition with { X = 0, Y = rise };
        check.Size = size;
    }

    /// <summary>A card of the standard slot size. <paramref name="onPicture"/> lie on its picture, under its marks.</summary>
    public static Node Card(string name, out UnitSlot slot, params Node[] onPicture)
    {
        var card = slot = new UnitSlot();
        return Group(
                name,
                [
                    .. card.Parts(onPicture: onPicture),
                    Icon("LockIcon", out card.lockIcon, "icon_lock", MarkSize).At(34, -30),
                    Icon("Rarity", out var rarity, "legend_hero_icon_small", MarkSize)
                        .At(-SideMarkX, SideMarkY)
                        .With(
                            out card.heroRarityIcon,
                            icon => (icon.icon, icon.size) = (rarity, HeroRarityIcon.IconSize.InvenItem)
                        ),
                    Icon("GetCrystal", "icon_crystal", MarkSize)
                        .At(SideMarkX, SideMarkY)
                        .Out(out card.getCrystalIcon)
                        .Hidden(),
                ]
            )
            .Size(Theme.SlotSize)
            .Framed("frame_slot")
            .With(card);
    }
}
