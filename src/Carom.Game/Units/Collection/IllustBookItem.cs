/*
 * SetInfo looks a character up in the static data, fills the picture, stars, icons and frame, and
 * then lets the player's book entry decide which look notGet applies. SetGray and SetNormal change
 * that look afterwards without consulting the entry, as a collection row does when the player owns
 * another form of the hero. The id and maxima that SetInfo stores are what a tap hands to
 * CharacterInfoUI, so SetInfo has to come first.
 */
namespace Carom.Game.Units;

/// <summary>
/// One character of the static data in a character list: its picture, stars, class, element and rarity frame, and from
/// the player's collection whether it was collected, reached its highest level or is new. A tap shows it at its best.
/// </summary>
public partial class IllustBookItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/IllustBook/IllustBookItem";
    private const float NewShift = 34;
    /// <summary>
    /// About 0.39; the f matters, because whole-number division would give 0.
    /// </summary>
    private const float FadedOpacity = 100 / 255f;

    private static readonly Color CollectedPicture = Theme.GreyedPicture;
    private static readonly Color MissingPicture = Theme.MissingPicture;
    private static readonly Color MissingIcon = Theme.Dimmed;

    // The collected look is given in half-bright colours, which a doubling shading shows at full strength; the faint
    // look of a character not yet collected is drawn as it is given.
    private static readonly Material CollectedShading = new(Shading.Doubled);
    /// <summary>
    /// Like CollectedShading, one instance serves all cards through SharedMaterial, so altering it
    /// would change each card that shows it.
    /// </summary>
    private static readonly Material MissingShading = new();

    private static readonly string[] ScenesWithoutMarks = [SceneNames.RandomCharacter, "LabyrinthExchange"];

    public Picture illust = null!;
    public ClassGrade classGrade = null!;
    public Sprite classIcon = null!;
    public Sprite propertyIcon = null!;
    public Sprite maxLevel = null!;
    public SceneObject newMark = null!;
    public CharacterSlotGradeUI slotGradeUi = null!;
    public SceneObject? hero_item;
    public SceneObject? hero_empty;
    public int characterID;
    public int character_maxLevel;
    public int character_maxStrength;
    public float maxLevelypos;
    public ButtonMessage? buttonMsg;

    /// <summary>The card shows the collected look.</summary>
    public bool isGet => illust.Color.A >= 1;

    protected override void OnWake()
    {
        // Keeps the laid-out height as a fixed base, so that SetInfo's shift for new characters
        // does not add up when a card is reused. It has to run before SetInfo places the mark.
        maxLevelypos = maxLevel.Transform.LocalPosition.Y;
        buttonMsg = Get<ButtonMessage>();
    }

    public void SetInfo(int characterId)
    {
        if (GameDB.instance.GetCharacterInfo(characterId) is { } info)
            SetInfo(characterId, info.classType);
    }

    /// <summary>
    /// The one-argument form ends here too, so an override covers both. The class passed in is
    /// ignored in favour of the one in the static data, and an unknown id leaves the card as it
    /// was.
    /// </summary>
    public virtual void SetInfo(int characterId, CharacterClass unused)
    {
        if (GameDB.instance.GetCharacterInfo(characterId) is not { } info)
            return;
        slotGradeUi.Apply(info.ext_data);
        (character_maxLevel, character_maxStrength, characterID) = (
            info.max_level,
            CharacterHelper.MaxStrength(info),
            characterId
        );
        SetCharacterIllust(info.illust, CollectedPicture);
        classGrade.UpdateGrade(info.grade, Pivot.Center);
        classIcon.SpriteName = CharacterHelper.GetClassIcon(info.classType);
        propertyIcon.SpriteName = info.GetPropertyIcon();

        var entry = UserDB.instance.GetUserCharacterIllustBook(characterId);
        if (ScenesWithoutMarks.Contains(SceneMgr.CurrentLevelName) || entry is null)
        {
            maxLevel.Enabled = false;
            newMark.SetActive(false);
            // The missing look needs both no entry and a scene outside the list; in a listed scene
            // even a character the player lacks gets the collected look.
            notGet(notCollected: entry is null && !ScenesWithoutMarks.Contains(SceneMgr.CurrentLevelName), info);
            return;
        }
        notGet(false, info);
        // A character whose highest level is 1 counts as fully levelled as soon as it has an
        // entry.
        maxLevel.Enabled = entry.isMaxLevel || info.max_level == 1;
        if (maxLevel.Enabled)
        {
            var at = maxLevel.Transform.LocalPosition;
            // Makes room for the new mark: a base of -2 becomes -36 while the entry is new, and
            // returns to -2 once it is not.
            maxLevel.Transform.LocalPosition = at with { Y = entry.isNew ? maxLevelypos - NewShift : maxLevelypos };
        }
        newMark.SetActive(entry.isNew);
    }

    /// <summary>
    /// Unlike notGet's missing look, this leaves the inner frame's colour alone.
    /// </summary>
    public void SetGray()
    {
        (illust.Color, illust.SharedMaterial) = (MissingPicture, MissingShading);
        classGrade.ChangeAlpha(Enabled);
        (classIcon.Color, propertyIcon.Color) = (MissingIcon, MissingIcon);
        slotGradeUi.ApplyOpacity(FadedOpacity);
    }

    /// <summary>
    /// Works from the stored characterID. The collected branch of notGet does not touch the rarity
    /// frame, so the frame is set again here from the static data.
    /// </summary>
    public void SetNormal()
    {
        if (GameDB.instance.GetCharacterInfo(characterID) is not { } info)
            return;
        notGet(false, info);
        slotGradeUi.ApplyExtData(info.ext_data);
    }

    public virtual void OnClickIlustBook() =>
        CharacterInfoUI.Show(characterID, character_maxStrength, character_maxLevel, isIllustbookStyle: true);

    public void SetCharacterIllust(string? pictureName, Color color)
    {
        // Without a name the picture is only hidden; its previous texture and colour stay until a
        // named one is set.
        illust.Enabled = !string.IsNullOrEmpty(pictureName);
        if (illust.Enabled)
            (illust.Texture, illust.Color) = (AssetBundleManager.instance.LoadCharacterIconAsset(pictureName), color);
    }

    /// <summary>
    /// The flag runs opposite to the usual sense: false gives the collected look, true the missing
    /// one.
    /// </summary>
    public void notGet(bool notCollected, GameDB.CharacterInfo info)
    {
        if (!notCollected)
        {
            hero_item.OrNull()?.SetActive(true);
            hero_empty.OrNull()?.SetActive(false);
            (illust.Color, illust.SharedMaterial) = (CollectedPicture, CollectedShading);
            classGrade.ChangeAlpha(false);
            (classIcon.Color, propertyIcon.Color) = (Color.White, Color.White);
            buttonMsg.OrNull()?.Enabled = true;
            return;
        }
        (illust.Color, illust.SharedMaterial) = (MissingPicture, MissingShading);
        classGrade.ChangeAlpha(true);
        (classIcon.Color, propertyIcon.Color) = (MissingIcon, MissingIcon);
        slotGradeUi.innerFrame.OrNull()?.Color = Theme.Blackout;
        slotGradeUi.ApplyOpacity(FadedOpacity);
    }
}
