/*
 * Draws one enemy as a card and opens that enemy's details on a click. Layout builds the nodes and
 * hands the slot to its owner, who fills it through SetCharacter and marks it through IsLeader and
 * IsReward. Waking clears both marks, so they have to be set after that. The enemy kept in
 * aicharacter is the one a click opens.
 */
namespace Carom.Game.Modes;

/// <summary>An enemy with its name, level, grade and class, and marks for a leader and for a unit that can be won.</summary>
public sealed class PvEEnemySlotInfo : Behaviour
{
    /// <summary>
    /// Read only when IsLeader is set, so a new colour does not reach a name already marked until
    /// the property is set again.
    /// </summary>
    public Color colorLeaderCharacterName = Theme.Danger;

    private UIAnimationCharacter aniCharacter = null!;
    private Label labelName = null!;
    private Label labelLevel = null!;
    private Label strengthLabel = null!;
    private ClassGrade classGrade = null!;
    private Sprite classIcon = null!;
    private SceneObject leaderIcon = null!;
    private SceneObject rewardIcon = null!;
    private GameDB.GameAICharacter? aicharacter;

    /// <summary>
    /// The crown's own active flag is the stored value, so hiding that icon directly would also
    /// make this read false while the name kept its leader colour.
    /// </summary>
    public bool IsLeader
    {
        get => leaderIcon.ActiveSelf;
        set
        {
            leaderIcon.SetActive(value);
            labelName.Color = value ? colorLeaderCharacterName : Color.White;
        }
    }

    public bool IsReward
    {
        get => rewardIcon.ActiveSelf;
        set => rewardIcon.SetActive(value);
    }

    public static Node Layout(string name, out PvEEnemySlotInfo slot)
    {
        var view = slot = new PvEEnemySlotInfo();
        return Group(
                name,
                Figure("Figure", out view.aniCharacter, 110).At(0, -22),
                Icon("Leader", "icon_crown", 32).At(-58, 78).Front(2).Out(out view.leaderIcon),
                Icon("Reward", "icon_gift", 32).At(58, 78).Front(2).Out(out view.rewardIcon),
                Icon("Class", out view.classIcon, "class_knight", 26).At(-60, -14).Front(2),
                Amount("Strength", out view.strengthLabel).Look(Theme.TagText).Width(40).At(58, -14).Front(2),
                GradeStars(out view.classGrade).At(0, -38),
                Amount("Level", out view.labelLevel).Look(Theme.TagText).Tint(Theme.Gold).Width(70).At(0, -60),
                Amount("Name", out view.labelName).Look(Theme.TagText).Width(148).At(0, -82)
            )
            .Framed("frame_inset")
            .Size(160, 200)
            .OnClick(view, nameof(OnBGClick))
            .With(view);
    }

    public void SetCharacter(GameDB.GameAICharacter? enemy)
    {
        // Leaves before anything is changed: with no enemy, or no info for its characterID, the
        // card's contents and the enemy that a click opens both stay as they were.
        if (enemy is null || GameDB.instance.GetCharacterInfo(enemy.characterID) is not { } info)
            return;
        aicharacter = enemy;
        aniCharacter.SetCharacter(enemy.characterID, enemy.strengthGrade);
        (labelName.Text, labelLevel.Text, strengthLabel.Text) = (
            info.name,
            CommonTools.LvStr(enemy.level),
            $"+{enemy.strengthGrade}"
        );
        // A strengthGrade of 0 hides the label, so its "+0" is never seen; a grade of 3 shows
        // "+3".
        strengthLabel.Owner.SetActive(enemy.strengthGrade >= 1);
        classGrade.UpdateGrade(info.grade, Pivot.Center);
        classIcon.SpriteName = info.GetClassIcon();
    }

    /// <summary>
    /// Goes through the setters, so the name turns white as well as both icons being hidden.
    /// </summary>
    protected override void OnWake() => IsLeader = IsReward = false;

    private void OnBGClick()
    {
        // Stays null until SetCharacter first accepts an enemy; until then a click does nothing.
        if (aicharacter is not null)
            CharacterInfoUI.Show(aicharacter);
    }
}
