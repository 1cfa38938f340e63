namespace Carom.Game.Modes;

/// <summary>
/// The war's hub: the player's base with its towers, tax storage, defender and shield, the season panel, the honour
/// counter with the honour shop, the bonus events of the war and the element of this season's and the next map. Opening
/// it fetches the war state (joining the war first when the player never has) and shows the season's result when one
/// ended meanwhile. The base's widgets and popups call back through <see cref="instance"/>.
/// </summary>
public sealed partial class PVPWarMainScene : Behaviour
{
    public const string ContentsCode = "PvP";
    public const string Background = "BG_PVP_a_noblur";
    private const string HonorShopPicture = "PvP_HonorShop";
    private const string CommandCenter = "MapObject_CommandCenter";

    public Picture bg = null!;
    public PVPWarMainSceneInfoView infoView = null!;
    public SceneObject ruinEffects = null!;
    public SceneObject pvpFacilities = null!;
    public SceneObject honorShopPanel = null!;
    public SceneObject currentMap = null!;
    public SceneObject nextMap = null!;
    public FeverInfo feverInfo = null!;
    public BuffInfo buffInfo = null!;
    public BuffDisp? buffdisp;
    public bool _isAuto;
    public bool isSeasonEnd;
    public int honorPoint;
    public SeasonEndInfo? seasonEndInfo;
    public CurrentReward? currentReward;

    /// <summary>The live hub, while it is open.</summary>
    public static PVPWarMainScene? instance { get; private set; }

    private static UserDB User => UserDB.instance;

    /// <summary>The battle map of a base map record, for the set-up of a war battle.</summary>
    public static int GetMapID(int grade) => GameDB.instance.GetPVPUserBaseMapInfo(grade)!.map_id;

    protected override void OnWake()
    {
        ContentsRollBook.Check(ContentsCode);
        instance = this;
    }

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        infoView.Owner.SetActive(false);
        User.selectGameMode = BattleSetupInfo.GameMode.PvP;
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage(Background);
        pvpFacilities.SetActive(false);
        currentMap.SetActive(false);
        nextMap.SetActive(false);
        var network = NetworkManager.instance;
        StartRoutine(
            User.pvpWarUserInfo.season_id == -1
                ? network.RequestCreatePVPWarUserInfo(OnCreateWarResult)
                : network.RequestEnterPVPWarSceneInfo(OnEnterWarResult)
        );
    }

    protected override void OnTeardown()
    {
        if (instance == this)
            instance = null;
    }

    private void OnCreateWarResult(JsonObject reply, string? error)
    {
        if (string.IsNullOrEmpty(error))
            StartRoutine(NetworkManager.instance.RequestEnterPVPWarSceneInfo(OnEnterWarResult));
    }

    /// <summary>Closing the season-end message leads back to the lobby.</summary>
    public void OnSeasonEndMsgClose(UIPopupState state) =>
        SceneMgr.instance.LoadLevel(SceneNames.MainMenu, push: false, clearStack: false, useAlphaFade: false);
}
