namespace Carom.Game.Modes;

/// <summary>A row of the rival search: the player's own, or a rival that can be chosen and then shows the mark.</summary>
public sealed partial class ArenaUserInfoItem : Behaviour
{
    public const string TemplatePath = "Prefabs/ArenaUserInfoItem";
    public const float Width = 640;
    public const float Height = 84;

    public static readonly Color normalBGColor = Theme.Sand,
        selectedBGColor = Theme.ChosenOpponent,
        normalRankBGColor = Theme.OpponentRankGround,
        selectedRankBGColor = Theme.ChosenOpponentRankGround;

    public long gsn;
    public bool isMyRankSlot;
    public Label rankLabel = null!;
    public Picture illust = null!;
    public Label level = null!;
    public Label userName = null!;
    public Label power = null!;
    public Sprite bg = null!;
    public Sprite bg_mine = null!;
    public Sprite rank_bg = null!;
    public Sprite rank_bg_mine = null!;
    public SceneObject selected = null!;

    public void InitMyInfo()
    {
        isMyRankSlot = true;
        gsn = UserDB.instance.gsn;
        if (ArenaRankingItem.OwnRecord() is not { } arena)
            return;
        // Departure: the stored defence team's leader as it stands, as the ranking's own row shows it; the record's
        // leader is the one the arena was entered with, before a change of defence team in the lobby.
        var team = UserDB.instance.GetSlotCharacters(arena.defenseUnit);
        ShowPlayer(
            arena.rank,
            team is [var leader, ..] ? leader.characterID : arena.leaderCharacterID,
            UserDB.instance.level,
            UserDB.instance.nick,
            CharacterHelper.MyTeamPower(arena.defenseUnit)
        );
        ShowBackground(mine: true);
    }

    public void InitOppUserInfo(UserDB.ArenaOppUserInfo opponent)
    {
        isMyRankSlot = false;
        gsn = opponent.gsn;
        ShowPlayer(opponent.rank, opponent.leaderCharacterID, opponent.level, opponent.name, opponent.teamPower);
        ShowBackground(mine: false);
        (bg.Color, rank_bg.Color) = (normalBGColor, normalRankBGColor);
    }

    /// <summary>Also the message "SetSelectionMark", which the popup sends to every row.</summary>
    public void SetSelectionMark(bool b)
    {
        if (isMyRankSlot)
            return;
        selected.SetActive(b);
        (bg.Color, rank_bg.Color) = b ? (selectedBGColor, selectedRankBGColor) : (normalBGColor, normalRankBGColor);
    }

    private void ShowPlayer(int rank, int leaderId, int playerLevel, string name, int teamPower)
    {
        rankLabel.Text = Localization.LocalizeFormat("RANK", rank);
        illust.Texture = AssetBundleManager.instance.LoadCharacterIconAsset(
            GameDB.instance.GetCharacterInfo(leaderId)?.illust
        );
        level.Text = $"{playerLevel}";
        userName.Text = name;
        power.Text = CharacterHelper.GetTeamAndSkillPowerString(teamPower);
    }

    private void ShowBackground(bool mine)
    {
        bg.Owner.SetActive(!mine);
        rank_bg.Owner.SetActive(!mine);
        bg_mine.Owner.SetActive(mine);
        rank_bg_mine.Owner.SetActive(mine);
    }
}
