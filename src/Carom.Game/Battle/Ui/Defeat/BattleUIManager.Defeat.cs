/*
 * Handles a lost battle up to the choice between retreat and revival. DefeatGame either enters the
 * defeat state or retreats at once, by mode; SetActiveDefeatUI then shows one of two panels, or
 * retreats where no choice is offered. A revival runs from DefeatAskAuxiliaryTroops through the
 * player's answer to ReqRevivalCharge, and OnRevivalResult books the payment and resumes the
 * battle. A shared battle takes its steps through NetBattleController instead. InitDefeatUI must
 * run before the rest, since it finds the panels they use.
 */
using DefeatReason = Carom.Game.Battle.BattleController.BattleDefeatReason;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <remarks>The panel that follows a defeat, and the revival that it offers.</remarks>
public sealed partial class BattleUIManager
{
    private const string DefeatPanel = "AnchorCenter/Panel/";
    private const int PayWithCrystals = 0;
    private const int PayWithStone = 1;

    private SceneObject _defeatUI { get; set; } = null!;
    private SceneObject _revival { get; set; } = null!;
    private SceneObject _defeatDestroyBuilding { get; set; } = null!;
    private UIResurrectionAnimation? _resurrectAnim;

    /// <summary>
    /// A search that finds nothing is not remembered, so the next read searches again, inactive
    /// children included. Callers must allow for null.
    /// </summary>
    public UIResurrectionAnimation? resurrectAnim =>
        _resurrectAnim != null
            ? _resurrectAnim
            : _resurrectAnim = _defeatUI.GetInChildren<UIResurrectionAnimation>(includeInactive: true);

    private static int RevivalPrice => GameDB.instance.GetBalanceSettingValue("resurrection_crystal");

    /// <summary>The action points that fighting this battle again would take.</summary>
    private int StageCost =>
        Mode switch
        {
            GameMode.Dungeon => GameDB.instance.GetDungeonStageInfo(RegionId, BaseId)?.ap,
            GameMode.EventDungeonSingle
            or GameMode.EventDungeonMulti
            or GameMode.AdventSingle
            or GameMode.AdventMulti => User.GetEventDungeon(EventSerial)?.ap,
            GameMode.GuildDungeon
            or GameMode.InfinityTower
            or GameMode.Hassle
            or GameMode.Labyrinth
            or GameMode.EventArea => 0,
            _ => GameDB.instance.GetPvEBaseInfo(BaseId)?.ap,
        } ?? 0;

    public void InitDefeatUI()
    {
        _defeatUI = Layer("DefeatUI");
        _revival = _defeatUI.Child(DefeatPanel + "AuxiliaryTroops");
        _defeatDestroyBuilding = Layer("DestroyDefeat");
        _defeatDestroyBuilding.SetActive(false);
        // The buttons of this panel send their messages to this object, so their handlers must be
        // found on it.
        foreach (var button in (string[])["Retreat", "RetryButton"])
            _defeatDestroyBuilding.Child<ButtonMessage>(DefeatPanel + button).Target = Owner;
    }

    public void DefeatGame()
    {
        // The first group enters the defeat state, where a revival may be offered; the second goes
        // straight to the report. A mode in neither group does nothing here.
        switch (Mode)
        {
            // A weekly dungeon is a campaign stage of its own region, and loses as one.
            case GameMode.PvE
            or GameMode.WeekDungeon
            or GameMode.Dungeon
            or GameMode.Maze
            or GameMode.EventDungeonSingle
            or GameMode.GuildDungeon
            or GameMode.InfinityTower
            or GameMode.AdventSingle
            or GameMode.Labyrinth
            or GameMode.EventArea:
                SetUIState(BattleUIState.Defeat);
                break;
            case GameMode.PvP
            or GameMode.FriendBattle
            or GameMode.RaidBossBattle
            or GameMode.InfinityTower_PvP
            or GameMode.AdventMulti
            or GameMode.EventDungeonMulti
            or GameMode.Hassle:
                DefeatRetreat();
                break;
        }
    }

    public void SetActiveDefeatUI(bool active)
    {
        // The choice is offered only before the first revival, outside a repeat run and outside
        // the tower. After one revival, for instance, Revivals is 1, so a second defeat makes this
        // false and the call ends in DefeatRetreat.
        var asks = active && !RepeatRun.isPlaying && Revivals == 0 && Mode != GameMode.InfinityTower;
        // Losing the main map object brings up the other panel and keeps the revival part hidden,
        // so no more than one of the two panels is shown.
        var lostBase = _battleController.defeatReason == DefeatReason.DestroyMainMapObject;
        _defeatUI.SetActive(asks && !lostBase);
        _revival.SetActive(asks && !lostBase);
        _defeatDestroyBuilding.SetActive(asks && lostBase);
        if (asks)
            FillDefeatPanel(lostBase ? _defeatDestroyBuilding : _defeatUI);
        else if (active)
            DefeatRetreat();
    }

    public void DestroyBuildingDefeat()
    {
        _defeatDestroyBuilding.SetActive(false);
        DefeatRetreat();
    }

    public void DefeatAskAuxiliaryTroops()
    {
        var (price, turns) = (RevivalPrice, Turn - _battleController.GetRevivalTurn());
        // The animation is hidden while a message box is up. Each box below restarts it from its
        // callback, whatever the answer, so a new branch here must do the same.
        resurrectAnim.OrNull()?.Owner.SetActive(false);
        if (Revivals > 0)
            CommonTools.MessageBox(
                Localization.Localize("BATTLEUI_RESURRECTION_LIMIT"),
                _ => resurrectAnim.OrNull()?.Restart()
            );
        else if (User.resurrection_stone > 0)
        {
            // A stone is used before crystals, so this question names only the turns and no price.
            var question = Localization.LocalizeFormat(
                IsMultiplay ? "BATTLEUIMANAGER_MSG06" : "BATTLEUIMANAGER_MSG04",
                turns
            );
            CommonTools.MessageBox(question, UIPopupType.YN, DefeatAuxiliaryTroopsYes);
        }
        else
        {
            // The two texts take their values in opposite order, turns first in the shared
            // battle's and price first in the other, so the arguments can't be merged into one
            // call.
            var question = IsMultiplay
                ? Localization.LocalizeFormat("BATTLEUIMANAGER_MSG05", turns, price)
                : Localization.LocalizeFormat("BATTLEUIMANAGER_MSG02", price, turns);
            CommonTools.CostMessageBox(question, ITEMSALETYPE.CRYSTAL, price, UIPopupType.YN, DefeatAuxiliaryTroopsYes);
        }
    }

    public void DefeatAuxiliaryTroopsYes(UIPopupState state)
    {
        resurrectAnim.OrNull()?.Restart();
        if (state != UIPopupState.SUBMIT)
            return;
        // In a shared battle a yes charges nothing here; it only begins the revival with
        // NetBattleController. ReqRevivalCharge and OnRevivalResult have their own branches for
        // such a battle.
        if (IsMultiplay)
            NetBattleController.instance!.ReqRevivalGameBegin();
        else
            ReqRevivalCharge();
    }

    public void ReqRevivalCharge()
    {
        // With one stone and plenty of crystals the stone is still what pays; crystals count only
        // when there is no stone.
        var hasStone = User.resurrection_stone > 0;
        if (hasStone || User.crystal >= RevivalPrice)
        {
            StartRoutine(Server.RequestRevivalByCrystal(hasStone ? PayWithStone : PayWithCrystals, OnRevivalResult));
            return;
        }
        CommonTools.CheckMoney(MoneyType.Crystal, RevivalPrice);
        // The shared revival was begun before the payment, so when the player can't pay it has to
        // be called off.
        if (IsMultiplay)
            NetBattleController.instance!.ReqRevivalGameCancel();
    }

    public void OnRevivalResult(JsonObject result, string? error)
    {
        // A failed payment changes no balance and revives nobody.
        if (Failed(error))
            return;
        // The key in the reply tells what was paid with, and its value is the new balance rather
        // than the amount spent, so it is assigned and not subtracted.
        if (result.Has("RESURRECTION_STONE"))
        {
            User.resurrection_stone = result.Int("RESURRECTION_STONE");
            ExternalSDKManager.instance.sendAppsFlyerEvent("USE_ITEM_BATTLE_REVIVAL", "COUNT", 1);
        }
        else if (result.Has("CRYSTAL"))
        {
            User.crystal = result.Int("CRYSTAL");
            ExternalSDKManager.instance.sendAppsFlyerEvent("USE_CRYSTAL_BATTLE_REVIVAL", "COUNT", 1);
        }

        if (IsMultiplay)
            NetBattleController.instance!.ReqRevivalGame();
        else
            StartRoutine(_battleController.RevivalGame());
    }

    /// <summary>Does nothing: the result screen closes its own panels.</summary>
    public void CloseCharacterEXP() { }

    private void FillDefeatPanel(SceneObject panel)
    {
        _blackBackground.SetActive(true);
        // The retry cost is written to whichever panel is shown, so both need this label under the
        // same path. It reads 0 for a mode that costs nothing or a stage that isn't found.
        panel.Child<Label>(DefeatPanel + "RetryButton/ApLabel").Text = $"{StageCost}";

        var stones = User.resurrection_stone;
        _defeatUI.Child<Label>(DefeatPanel + "Resurrection/ResurrectionStoneNum").Text = $"{stones}";
        _defeatUI.Child<Label>(DefeatPanel + "Desc_01").Text = Localization.Localize(
            stones == 0 ? "RESURRECTION_MSG_1" : "RESURRECTION_MSG_2"
        );
        _defeatUI.Child<Label>(DefeatPanel + "Title").Text = Localization.Localize(
            _battleController.defeatReason switch
            {
                DefeatReason.TurnOver => "BATTLEUIMANAGER_OVERTURN",
                DefeatReason.AllKill => "BATTLEUIMANAGER_ALLKILL",
                DefeatReason.DestroyMainMapObject => "BATTLEUIMANAGER_DESTROY",
                _ => "DEFEATUI_TITLE",
            }
        );
    }
}
