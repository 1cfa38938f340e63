namespace Carom.Game.Modes;

/// <summary>A row of the arena ranking: rank, defence leader, level, name and power; the player's own row shows its change.</summary>
public sealed partial class ArenaRankingItem : Behaviour
{
    public const string TemplatePath = "Prefabs/ArenaRankingItem";
    public const float Width = 700;
    public const float Height = 86;
    private const int Medals = 3;

    public long gsn;
    public bool isMyRankSlot;
    public SceneObject bagicRankObj = null!;
    public Label rankLabel = null!;
    public Sprite rankSprite = null!;
    public SceneObject myRankObj = null!;
    public Label myRankLabel = null!;
    public Sprite myRankFluctuationIcon = null!;
    public Label myRankFluctuationLabel = null!;
    public UnitFace unitDisplaySlot = null!;
    public Label level = null!;
    public Label userName = null!;
    public Label power = null!;
    public Sprite bg_left = null!;
    public Sprite bg_left_high_ranker = null!;
    public SceneObject bg_mine = null!;

    public void Init(ArenaRankerInfo ranker)
    {
        (isMyRankSlot, gsn) = (false, ranker.gsn);
        InitRank(ranker.rank);
        unitDisplaySlot.Show(ranker.leaderCharacter);
        level.Text = $"{ranker.level}";
        userName.Text = ranker.name;
        power.Text = CharacterHelper.GetTeamAndSkillPowerString(ranker.power);
        var medal = ranker.rank is >= 1 and <= Medals;
        bg_left.Owner.SetActive(!medal);
        bg_left_high_ranker.Owner.SetActive(medal);
        // Our laurels are drawn alike for the three places, so they keep one position.
        if (medal)
            bg_left_high_ranker.SpriteName = $"arena_rank_{ranker.rank - 1}";
        bg_mine.SetActive(false);
        Owner.Name = $"{ranker.rank}";
    }

    /// <summary>The player's own row, pinned under the list.</summary>
    public void Init()
    {
        isMyRankSlot = true;
        gsn = UserDB.instance.gsn;
        if (OwnRecord() is not { } arena)
            return;
        InitRank(arena.rank);
        var team = UserDB.instance.GetSlotCharacters(arena.defenseUnit);
        unitDisplaySlot.Show(team is [var leader, ..] ? leader : null);
        level.Text = $"{UserDB.instance.level}";
        userName.Text = UserDB.instance.nick;
        power.Text = CharacterHelper.GetTeamAndSkillPowerString(CharacterHelper.MyTeamPower(arena.defenseUnit));
        bg_left.Owner.SetActive(true);
        bg_left_high_ranker.Owner.SetActive(false);
        bg_mine.SetActive(true);
    }

    /// <summary>The player's own arena record; none, with a line in the log, until the server has sent it.</summary>
    internal static UserDB.ArenaUserInfo? OwnRecord()
    {
        var arena = UserDB.instance.arenaUserInfo;
        if (arena.rank != -1)
            return arena;
        CommonTools.LogError("Arena user info is not exist.");
        return null;
    }

    public void InitRank(int rank)
    {
        bagicRankObj.SetActive(!isMyRankSlot);
        myRankObj.SetActive(isMyRankSlot);
        if (isMyRankSlot)
        {
            myRankLabel.Text = Localization.LocalizeFormat("RANK", rank);
            var previous = UserDB.instance.arenaUserInfo.prevRank;
            ArenaRankChange.Show(myRankFluctuationIcon, myRankFluctuationLabel, previous, rank, "{0}");
            return;
        }
        var medal = rank is >= 1 and <= Medals;
        rankSprite.Owner.SetActive(medal);
        rankLabel.Owner.SetActive(!medal);
        if (medal)
            rankSprite.SpriteName = $"icon_score_rank_{rank - 1}_b";
        else
            rankLabel.Text = Localization.LocalizeFormat("RANK", rank);
    }

    /// <summary>The profile button: the defence team view is not served, so the press only closes the ranking.</summary>
    public void OnPressHomeBtn() => ArenaRankingPopup.instance.OrNull()?.OnClose();
}
