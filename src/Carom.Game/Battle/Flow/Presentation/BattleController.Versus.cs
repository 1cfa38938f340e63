/*
 * Wraps the "Vs" node of a battle panel in two small views, BattleUser for the players' names and
 * MapProperty for the map's element and rule, and writes the state of a running PvP battle to the
 * collected log. Each view comes from its Init, which looks the nodes up once, and is then shown
 * or hidden as a whole. Views made from the same panel share one root, so hiding either hides
 * both.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <remarks>The banners of battles against other players.</remarks>
public partial class BattleController
{
    /// <summary>The names of the two players.</summary>
    public readonly record struct BattleUser(SceneObject root, SceneObject info, Label myName, Label oppName)
    {
        public static BattleUser Init(Transform panel)
        {
            var root = Node(panel.Owner, "Vs");
            return new(
                root,
                Node(root, "Info"),
                Node<Label>(root, "Info/MyName"),
                Node<Label>(root, "Info/DummyRoot/OppName")
            );
        }

        public void Hide() => root.SetActive(false);

        public void Show(string mine, string opponents)
        {
            root.SetActive(true);
            (myName.Text, oppName.Text) = (mine, opponents);
        }
    }

    /// <summary>The element and the special rule of the map.</summary>
    public readonly record struct MapProperty(SceneObject root, SceneObject info, Label desc, Sprite property)
    {
        public static MapProperty Init(Transform panel)
        {
            var root = Node(panel.Owner, "Vs");
            return new(
                root,
                Node(root, "Info"),
                Node<Label>(root, "Info/Label"),
                Node<Sprite>(root, "Info/Property/Icon")
            );
        }

        public void Hide() => root.SetActive(false);

        public void Show(int mapId)
        {
            var tables = GameDB.instance;
            root.SetActive(true);
            // The table gives the element as a number, which the cast turns into the
            // CharacterProperty that picks the big icon.
            property.SpriteName = CommonHelper.GetPropertyIconName(
                (CharacterProperty)tables.GetPvpMapProperty(mapId),
                isBigIcon: true
            );
            if (tables.GetMapFeatureInfo(tables.GetPvpMapFeatureId(mapId)) is { } feature)
                desc.Text = feature.desc;
        }
    }

    /// <summary>
    /// Logs only while a battle of exactly the mode PvP is in GamePlay; FriendBattle or
    /// InfinityTower_PvP, for example, log nothing. The opponent's number is read from the session,
    /// the rest from the running battle.
    /// </summary>
    public void CheckPvpStatusLog()
    {
        if (battleSetupInfo.gameMode != GameMode.PvP || gameState != BattleSceneState.GamePlay)
            return;
        CommonTools.CollectLog(
            $"PvP {UserDB.instance.gsn} vs {Session.GetInt64("PvPOppUserGsn")}, turn {curTurn}/{Rules.turnLimit}, revivals {revivalCharacters.Count}"
        );
        CommonTools.CollectLog(
            $"Player wins by all {Rules.userWinAllkill}, leader {Rules.userWinLeaderkill}, base {Rules.userWinDestoryBase}"
        );
        CommonTools.CollectLog(
            $"Computer wins by all {Rules.comWinAllkill}, leader {Rules.comWinKillLeader}, base {Rules.comWinDestoryBase}"
        );
        CommonTools.CollectLog($"Units {blueTeam.GetCharacterCount()} vs {redTeam.GetCharacterCount()}");
    }
}
