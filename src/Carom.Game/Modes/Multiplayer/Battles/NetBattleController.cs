namespace Carom.Game.Modes;

/// <summary>
/// The link between a running multiplayer battle and the multiplayer channel: it sends the local player's actions, and
/// drives the battle by what the server says, which alone decides who acts.
/// </summary>
public sealed partial class NetBattleController : Behaviour
{
    public const string ObjectName = "@NetBattle";

    public static NetBattleController? instance { get; private set; }

    private ConnectedSocket socket = null!;
    private Routine? stateWork;
    private bool eventAdded;

    /// <summary>Ultimate skills' cut-ins that this client is still playing.</summary>
    private int cutInsPlaying;
    private readonly List<(string Type, Action<Packet> Handler)> packetRouteList = [];

    /// <summary>What the link is waiting for.</summary>
    public enum State
    {
        Sleep,
        NetWaiting,
        UserWaiting,
        Actioning,
    }

    public State state { get; private set; } = State.Sleep;

    /// <summary>True once the first action has been announced and the battle is in play.</summary>
    public bool IsLoadingDone { get; private set; }

    /// <summary>What the next battle starts with, multiplayer or not.</summary>
    public static class InitParam
    {
        public static bool isMultiplay;
        public static string userId = "";
        public static readonly List<string> characterSrls = [];

        // Drawn when first asked for, not when the class is first touched: the first battle of a process would
        // otherwise take the words after those that later battles of the same presentation seed take.
        private static int[]? startSeed;
        private static bool seedFromRoom;

        /// <summary>The battle generator's seed. A room's start message writes it, and it then outlives <see cref="Reset"/>.</summary>
        public static int[] seed
        {
            get => startSeed ??= DrawSeed();
            set => (startSeed, seedFromRoom) = (value, true);
        }

        /// <summary>
        /// Draws a fresh seed, except that a seed which a room has given for a shared battle is kept for that battle:
        /// every client must start its generator from the same words.
        /// </summary>
        public static void Reset(bool keepRoomSeed = false)
        {
            isMultiplay = false;
            if (!(keepRoomSeed && seedFromRoom))
                startSeed = DrawSeed();
            seedFromRoom = false;
            characterSrls.Clear();
        }

        private static int[] DrawSeed() => [DrawWord(), DrawWord(), DrawWord()];

        private static int DrawWord() => Rng.Range(int.MinValue, int.MaxValue);
    }

    /// <summary>Makes the link of a new battle; an older one is destroyed first.</summary>
    public static NetBattleController Create()
    {
        if (instance != null)
        {
            CommonTools.LogError("NetBattleController can only be instantiated once by script");
            instance.Owner.DestroyNow();
        }
        return new SceneObject(ObjectName).Add<NetBattleController>();
    }

    public void Init() => Battle.@event.actionBegin.Add(_OnActionBegin);

    /// <summary>
    /// The only writer of <see cref="state"/>. The handlers that may find the state they ask for already held check
    /// first, so that "Something is wrong" is logged only for a change that the battle did not expect.
    /// </summary>
    public void RunStateWork(State newState, IEnumerator? newStateWork = null)
    {
        if (newState == state)
        {
            CommonTools.Log("Something is wrong");
            return;
        }
        if (state == State.NetWaiting)
            NetworkIndicator.Close();
        state = newState;
        StopRoutine(stateWork);
        stateWork = newStateWork is null ? null : StartRoutine(newStateWork);
    }

    protected override void OnWake()
    {
        tLastSendGuideLine = Time.DeviceUtcNow;
        IsLoadingDone = false;
        instance = this;
        socket = ConnectedSocket.UniqueInstance;
        if (InitParam.isMultiplay)
            AddSocketEvent();
    }

    protected override void OnFrame() => MirrorGuideLine();

    protected override void OnTeardown()
    {
        RemoveSocketEvent();
        if (BattleController.instance != null)
            Battle.@event.actionBegin.Remove(_OnActionBegin);
        if (instance == this)
            instance = null;
    }

    private static BattleController Battle => BattleController.instance;

    private void AddSocketEvent()
    {
        if (eventAdded)
            return;
        eventAdded = true;
        if (packetRouteList.Count == 0)
            packetRouteList.AddRange(Routes());
        ConnectedSocket.UniqueInstance.On(packetRouteList);
    }

    private void RemoveSocketEvent()
    {
        eventAdded = false;
        ConnectedSocket.UniqueInstance.Off(packetRouteList);
        packetRouteList.Clear();
    }

    /// <summary>Every message of the battle and the handler that takes it, in the order they are registered.</summary>
    private IEnumerable<(string, Action<Packet>)> Routes() =>
        [
            (ConnectedSocket.openEvent, OnReconnect),
            (ConnectedSocket.closeEvent, OnClose),
            (ConnectedSocket.authFail, OnAuthFail),
            ("resReadyGame", HitResReadyGame),
            ("resChangeSpawnSlot", HitResChangeSpawnSlot),
            ("resActionReady", HitResActionReady),
            ("resReserveAction", HitResReserveAction),
            ("resTurnEnd_1", HitResTurnEnd_1),
            ("resTurnEnd_All", HitResTurnEnd_All),
            ("resActionBegin", HitResActionBegin),
            ("resActionEnd", HitResActionEnd),
            ("resLateActionEnd", HitResLateActionEnd),
            ("resEarlyActionEnd", HitResEarlyActionEnd),
            ("resUltimateSkillTryActivate", HitResUltimateSkillTryActivate),
            ("resUltimateSkillDoInstantly", HitResUltimateSkillDoInstantly),
            ("resFixBattleState", HitResFixBattleState),
            ("resSkipBossEffect", HitResSkipBossEffect),
            ("resSkipBossEffectComplete", HitResSkipBossEffectComplete),
            ("resSkipUltimateskillEffectComplete", HitSkipUltimateskillEffectComplete),
            ("resRevivalGameBegin", HitResRevivalGameBegin),
            ("resRevivalGame", HitResRevivalGame),
            ("resRevivalReadyGame", HitResRevivalReadyGame),
            ("resMultiRevival", HitResMultiRevival),
            ("resNextRoundReadyGame", HitResNextRoundReadyGame),
            ("resSelectCharacter", HitResSelectCharacter),
            ("resGuideLine", HitResGuideLine),
            ("resOnGuideLine", HitResBroadcastOnGuideLine),
            ("resOffGuideLine", HitResBroadcastOffGuideLine),
            ("NotifyEndGame", hitNotifyEndGame),
            ("resGameEnd", HitResEndGame),
            ("resRoundEnd", HitResRoundEnd),
            ("exitRoom", HitResUserOut),
            ("resUserIn", HitResUserIn),
            ("resExitGame", HitResExitGame),
            ("resChatEmotion", HitResEmotion),
            ("resAuthRoom", HitResExitGame),
            ("resBackToRoom", HitResBackToRoom),
        ];

    private void LogWrongState(string message, bool withState = true) =>
        CommonTools.LogError($"Why \"{message}\" packet is recieved:" + (withState ? $"{state}" : ""));
}
