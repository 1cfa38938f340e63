/*
 * Fills and runs the popup that tells of one raid boss. Show creates it from the template, lowers
 * it and calls Initialize, which loads the boss's texts and its skill list. From then on the tabs
 * drive it: each calls its own OnChangeState method, and all of these end in ChangeLabelColor,
 * which reads the loaded list.
 */
namespace Carom.Game.Modes;

/// <summary>A raid boss's story: its picture, name, element, descriptions and skills, one tab a skill.</summary>
public sealed partial class BossInfoUI : Behaviour
{
    public const string TemplatePath = "BossInfoUI";
    private static readonly Color Chosen = Color.White;
    private static readonly Color Unchosen = Theme.UnchosenSkillTab;

    public static BossInfoUI? instance { get; private set; }

    /// <summary>
    /// These stay null until Layout assigns them through its out arguments.
    /// </summary>
    public Label bossNameLabel = null!;
    public Label bossSimpleDescLabel = null!;
    public Label bossDescLabel = null!;
    public Label bossDetailDesc = null!;
    public Label bossDetailDesc2 = null!;
    public Picture bossTexture = null!;
    public Sprite spriteProperty = null!;
    public SceneObject[] skillBtn = new SceneObject[Tabs];

    /// <summary>The skill names on the tabs.</summary>
    private readonly Label[] skillLabels = new Label[Tabs];

    /// <summary>
    /// -1 means that no boss is loaded yet; until then a tab's change leaves the layout's hint text
    /// in place.
    /// </summary>
    [Transient]
    public int _bossId = -1;

    private List<GameDB.RaidBossSkill> skills = [];

    /// <summary>
    /// Gives null when there is no popup parent to hang it on, so callers must allow for that.
    /// </summary>
    public static BossInfoUI? Show(int bossId)
    {
        if (CommonTools.PopupParent().OrNull() is not { } parent)
            return null;
        var popup = CommonTools.AddChild<BossInfoUI>(parent, TemplatePath, applyChildTransfrom: true);
        MenuMetrics.LowerUnderTheTopBar(popup.Transform, Lowered);
        popup.Initialize(bossId);
        return popup;
    }

    protected override void OnWake() => instance = this;

    /// <summary>
    /// For an unknown boss the texts and picture stay as the layout left them, but the tabs are
    /// still set from its skill list.
    /// </summary>
    public void Initialize(int bossId)
    {
        if (GameDB.instance.GetGiantBossInfo(bossId) is { } boss)
        {
            bossTexture.Texture = AssetBundleManager.instance.LoadBackgroundImage(boss.illust_name);
            bossNameLabel.Text = boss.name;
            bossSimpleDescLabel.Text = boss.desc;
            bossDescLabel.Text = boss.story;
            bossDetailDesc2.Text = boss.desc_2;
            spriteProperty.SpriteName = RaidBossHelper.GetRaidBossPropertyIcon((int)boss.property);
        }
        _bossId = bossId;
        skills = GameDB.instance.GetRaidBossSkills(bossId);
        // A boss with fewer skills than tabs shows only the tabs it fills.
        for (int i = 0; i < skillBtn.Length; i++)
        {
            skillBtn[i].SetActive(i < skills.Count);
            if (i < skills.Count)
                skillLabels[i].Text = skills[i].name;
        }
    }

    /// <summary>
    /// Called for the tab left as well as the one picked. Only the picked one writes the
    /// description; the other just loses its light, so the order of the two calls does not matter.
    /// </summary>
    public void ChangeLabelColor(bool state, int index)
    {
        if (index >= skillBtn.Length)
            return;
        if (state && _bossId != -1 && index < skills.Count)
            bossDetailDesc.Text = skills[index].description;
        skillLabels[index].Color = state ? Chosen : Unchosen;
    }

    /// <summary>
    /// Layout binds these by name through TabHandlers, where the position must match the index
    /// passed here.
    /// </summary>
    public void OnChangeState0(bool state) => ChangeLabelColor(state, 0);

    public void OnChangeState1(bool state) => ChangeLabelColor(state, 1);

    public void OnChangeState2(bool state) => ChangeLabelColor(state, 2);

    public void OnChangeState3(bool state) => ChangeLabelColor(state, 3);

    public void OnChangeState4(bool state) => ChangeLabelColor(state, 4);

    public void OnChangeState5(bool state) => ChangeLabelColor(state, 5);

    public void OnChangeState6(bool state) => ChangeLabelColor(state, 6);

    public void OnChangeState7(bool state) => ChangeLabelColor(state, 7);

    public void OnClick()
    {
        // Cleared at the click, without waiting for the teardown.
        instance = null;
        Owner.Destroy();
    }

    protected override void OnTeardown()
    {
        // Another popup may have woken since and taken the place; its reference must survive this
        // one's end.
        if (instance == this)
            instance = null;
    }
}
