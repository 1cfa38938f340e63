using MongoDB.Bson;

namespace Carom.Game.Battle;

/// <summary>What the shared battles have in common: their physics, their turn button, and the players' sides.</summary>
public static class SharedBattleRules
{
    private const byte OthersAlpha = 120;

    /// <summary>Every client must compute the same motion, so shared battles run on the fixed-point back-end.</summary>
    public static void InitPhysics()
    {
        if (b2Physics.instance == null)
            new SceneObject("b2Physics").Add<b2Physics>();
        b2Physics.instance!.Init(true);
    }

    /// <summary>The turn button asks the server, whose answer moves the turn on.</summary>
    public static void TurnEndButton(BattleController battle)
    {
        battle.battleUIManager.SetTurnEndEnable(false);
        if (battle.battleUIManager.timeout.OrNull()?.IsCommander() == true)
            NetBattleController.instance.OrNull()?.ReqTurnEnd();
    }

    /// <summary>The team order of a side of the start message, leader first.</summary>
    public static List<long> Order(BsonDocument? side) =>
        side?.GetValue("originalTeamOrder", new BsonArray()) is BsonArray order
            ? [.. order.Select(serial => serial.Long)]
            : [];

    public static BsonDocument? Side(string key) => MemPlayerPrefs.instance.GetObject(key) as BsonDocument;

    public static BsonDocument Characters(BsonDocument? side) =>
        side?.GetValue("characters", new BsonDocument()) as BsonDocument ?? [];

    /// <summary>The enemies of the round as the server sent them, each kind beside the serial that the server gave it.</summary>
    public static void TakeEnemies(BattleSetupInfo setup)
    {
        setup.redTeamCharacterSerials = [];
        setup.comTeamMultiCharacterSerials = [];
        foreach (var enemy in Characters(Side("red")).Values.OfType<BsonDocument>())
        {
            setup.redTeamCharacterSerials.Add(enemy["characterId"].Int);
            setup.comTeamMultiCharacterSerials.Add(enemy["characterSrl"].Long);
        }
    }

    /// <summary>Every member's units in the home slots, leader first, and no borrowed unit.</summary>
    public static void FieldPlayers(BattleController battle)
    {
        battle.blueTeam.teamController.SetupCharacterSlotByUserOwnedCharacters(
            battle.spawnSlotManager,
            battle.battleSetupInfo.blueTeamCharacterSerials,
            TeamSide.None
        );
        battle.blueTeam.MaxTurnPoint = battle.blueTeam.GetCharacterCount();
    }

    /// <summary>The camera looks first at one of the player's own units.</summary>
    public static Character? FirstOwnUnit(Team team) =>
        team.characters.Values.FirstOrDefault(unit => UserDB.HasMultiCharacter(UserDB.instance.gsn, unit.characterSrl))
            .OrNull()
        ?? team.GetFirstCharacter();

    /// <summary>
    /// After a give-up the player goes back to the dungeon's screen: the advent screen for an advent dungeon, the event
    /// screen for an event dungeon, which the advent screen cannot show.
    /// </summary>
    public static void LeaveAfterGiveUp(string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        Time.Scale = 1;
        SceneMgr.instance.LoadLevel(AdventReturn.SceneFor(UserDB.instance.ChosenEventDungeon), push: false);
    }

    /// <summary>Other players' units are drawn see-through, so that each player finds its own.</summary>
    public static void DimOthers(Team team)
    {
        foreach (var unit in team.characters.Values)
        {
            if (unit.IsMine() || unit.aniSprite == null)
                continue;
            var colour = unit.aniSprite.Color;
            unit.aniSprite.Color = Color.FromBytes(
                (int)(colour.R * 255),
                (int)(colour.G * 255),
                (int)(colour.B * 255),
                OthersAlpha
            );
            // The doubled shading is the vertex-colour blend that lets the alpha through.
            unit.aniSprite.SharedMaterial = new Material(
                Shading.Doubled,
                unit.aniSprite.SharedMaterial.OrNull()?.MainTexture
            );
        }
    }
}
