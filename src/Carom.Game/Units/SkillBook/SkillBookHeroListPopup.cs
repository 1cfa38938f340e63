/*
 * Opens a popup for one skill and lists the heroes who have it. Show creates the popup from its
 * template and hands it the skill through Init, which must happen before OnStarted reads it.
 * OnStarted fills the header, prepares the recycling list and starts a routine that calls
 * initPanel at the end of the frame. initPanel finds the owners, reduces them to one per hero
 * line, sorts them and gives them to the rows.
 */
using System.Globalization;

namespace Carom.Game.Units;

/// <summary>The heroes who have one skill, each once and in its highest form; a tap shows the hero at its best.</summary>
public sealed partial class SkillBookHeroListPopup : Behaviour
{
    public const string TemplatePath = "SkillBookHeroListPopup";
    private const float Lift = 20;

    public Sprite _skillIcon = null!;
    public Label _skillName = null!;
    public Sprite _bg = null!;
    public RecyclePanel _recyclePanel = null!;

    /// <summary>The parent of the rows, which the pooled list keeps.</summary>
    public Transform _skillItemTable => _recyclePanel.listRoot;

    [Transient]
    public SkillBookPanel.BaseSkillInfo? _skillInfo;

    /// <summary>
    /// The rows read this list by index whenever they are filled, so it has to match the count last
    /// given to the list.
    /// </summary>
    private List<GameDB.CharacterInfo> heroes = [];

    public static void Show(SkillBookPanel.BaseSkillInfo skillInfo, float zPos)
    {
        if (!Resources.Contains(TemplatePath) || CommonTools.UiCamera.OrNull() is not { } camera)
            return;
        var popup = CommonTools.AddChild<SkillBookHeroListPopup>(camera.Owner, TemplatePath, applyChildTransfrom: true);
        // Zero keeps the template's own depth; otherwise a zPos of 100 puts the popup at 80.
        if (zPos != 0)
        {
            var at = popup.Transform.LocalPosition;
            popup.Transform.LocalPosition = at with { Z = zPos - Lift };
        }
        popup.Init(skillInfo);
    }

    public void Init(SkillBookPanel.BaseSkillInfo skillInfo) => _skillInfo = skillInfo;

    public void OnClickClosePopup() => Owner.Destroy();

    protected override void OnStarted()
    {
        // Clears the rows that the template brings along before the list sets up its own.
        foreach (var row in _skillItemTable)
            row.Owner.DetachAndDestroy();
        if (_skillInfo is not null)
            (_skillIcon.SpriteName, _skillName.Text) = (_skillInfo.GetIcon(), _skillInfo.GetName());
        // The header's row keeps icon and name centred over the frame, and a long name shrinks into its width.
        _recyclePanel.Init();
        StartRoutine(initPanelCR());
    }

    public IEnumerator initPanelCR()
    {
        yield return WaitFor.EndOfFrame;
        initPanel();
    }

    public void initPanel()
    {
        if (_skillInfo is not { } skill)
            return;
        var id = skill.GetSkillId();
        // A missing id list counts as empty, and ids without a hero record are dropped by OfType.
        var owners = (GameDB.instance.GetCharacterSameClassForIllustbook((int)CharacterClass.All, 0, 0) ?? [])
            .Select(GameDB.instance.GetCharacterInfo)
            .OfType<GameDB.CharacterInfo>()
            .Where(info =>
                skill.skillType == SkillBookPanel.SkillType.Active
                    ? info.ultimate_skill_id == id
                    : info.passive_skill_id.Contains(id)
            );
        heroes = leaveOutSameChars([.. owners]);
        // With no owners the list is never filled, and the popup shows only its header.
        if (heroes.Count == 0)
            return;
        // Grade and id settle equal names, so the order does not depend on how the records came.
        heroes =
        [
            .. heroes
                .OrderByDescending(info => info.ext_data)
                .ThenBy(info => info.name, StringComparer.Create(CultureInfo.CurrentCulture, false))
                .ThenBy(info => info.grade)
                .ThenBy(info => info.characterID),
        ];
        _recyclePanel.Show(
            heroes.Count,
            (row, index) => row.Get<SkillBookHeroListItem>()!.SetInfo(index, heroes[index])
        );
    }

    /// <summary>One hero of each line: the first met, unless a later one has a strictly higher grade.</summary>
    public static List<GameDB.CharacterInfo> leaveOutSameChars(List<GameDB.CharacterInfo> charList)
    {
        Dictionary<int, GameDB.CharacterInfo> kept = [];
        // Keeps the order in which the lines were first met, apart from the form chosen for each.
        List<int> order = [];
        foreach (var info in charList)
        {
            if (!kept.TryGetValue(info.character_original_id, out var known))
                order.Add(info.character_original_id);
            // Of grades 4, 6 and 6 in one line, the second record is kept: 6 beats 4, but the last
            // 6 does not beat an equal. It takes the line's place in the order, which the first
            // record set.
            if (known is null || info.grade > known.grade)
                kept[info.character_original_id] = info;
        }
        return [.. order.Select(line => kept[line])];
    }
}
