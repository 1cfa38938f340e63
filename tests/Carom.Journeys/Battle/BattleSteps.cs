using static Carom.Game.Battle.BattleController;
using ControlState = Carom.Game.Battle.TeamController.ControlState;

namespace Carom.Journeys;

/// <summary>The journeys' way into a battle, and the gestures that play one.</summary>
internal static class BattleSteps
{
    private const float TurnPatience = 120;
    private const int FirstMaterialId = 10_000;

    extension(Journey game)
    {
        public BattleController Battle => instance;
        public UserTeamController Player => (UserTeamController)instance.myTeam.teamController;
        public List<Character> Heroes => [.. instance.blueTeam.characters.Values];
        public List<Character> Enemies => [.. instance.redTeam.characters.Values];

        /// <summary>Starts loading a campaign stage, without asking the server.</summary>
        public void LoadBattle(int stageId, int seed = 1)
        {
            MemPlayerPrefs.instance.SetInt("selectedRegionID", GameDB.instance.GetPvEBaseInfo(stageId)!.pveRegionID);
            MemPlayerPrefs.instance.SetInt("selectedBaseID", stageId);
            game.LoadBattle(BattleSetupInfo.GameMode.PvE, seed);
        }

        /// <summary>Starts loading a battle whose stage is already in the session.</summary>
        public void LoadBattle(BattleSetupInfo.GameMode mode, int seed = 1)
        {
            game.WaitUntil(() => SceneMgr.state == SceneMgr.State.Loaded);
            Rng.Seed(seed);
            SceneMgr.instance.LoadBattleScene(mode);
        }

        /// <summary>Loads a campaign stage and waits for its ready screen.</summary>
        public void OpenBattle(int stageId, int seed = 1)
        {
            game.LoadBattle(stageId, seed);
            game.WaitForReady();
        }

        /// <summary>Waits for the ready screen; a first stage's lesson is skipped, as its skip button would.</summary>
        public void WaitForReady()
        {
            game.WaitUntil(() => instance != null && instance.gameState == BattleSceneState.GameReady, TurnPatience);
            if (BattleTutorialController.IsActive())
                BattleTutorialController.inst.SkipTutorial();
        }

        /// <summary>Fields one to six heroes of any kind and strength, of whom the server knows nothing.</summary>
        public void FieldRandomTeam(Random dice)
        {
            const long firstSerial = 800_000;
            var (user, tables) = (UserDB.instance, GameDB.instance);
            int[] heroes = [.. tables.GetAllCharacterInfo().Keys.Where(id => id < FirstMaterialId).Order()];
            int size = dice.Next(1, UserDB.CharacterSlotMax + 1);
            for (int slot = 0; slot < UserDB.CharacterSlotMax; slot++)
            {
                var info = tables.GetCharacterInfo(heroes[dice.Next(heroes.Length)])!;
                int exp = tables.GetCharacterExpForLevel(info.grade, dice.Next(1, 20));
                var hero = new UserDB.UserOwnedCharacter(
                    firstSerial + dice.Next(),
                    info.characterID,
                    dice.Next(0, 61),
                    exp
                );
                user.AddUserOwnedCharacter(hero);
                user.SetCharacterSerialInParty(slot, slot < size ? hero.characterSerial : UserDB.EmptySlot, 0);
            }
        }

        /// <summary>Opens a stage, presses Start and waits until the first unit can be aimed.</summary>
        public void StartBattle(int stageId, int seed = 1)
        {
            game.OpenBattle(stageId, seed);
            game.PressStart();
        }

        public void PressStart()
        {
            game.Tap("ReadyComplete");
            game.Step(2);
            if (SceneObject.FindFirst<UIPopup>() != null)
                game.Tap("SubmitButton");
            game.WaitForAim();
        }

        /// <summary>
        /// Waits until the battle's sash last showed the banner named with <paramref name="banner"/> and has stopped
        /// sweeping and fading: a tutorial's guide begins as the sash plays, and a picture taken then shows it half faded.
        /// </summary>
        public void WaitForTheSash(string banner) =>
            game.WaitUntil(
                () =>
                    instance
                        .spriteTurnStartUI.Transform.Find("SpriteTurnStart")!
                        .Get<Picture>()!
                        .Texture.OrNull()
                        ?.Name.Contains(banner) == true
                    && !instance
                        .spriteTurnStartUI.GetAllInChildren<Tween>()
                        .Any(tween => tween.Enabled && tween.Style == TweenStyle.Once),
                10,
                what: $"the {banner} sash at rest"
            );

        /// <summary>Waits until the player may aim again, or the battle is decided.</summary>
        public void WaitForAim()
        {
            game.WaitUntil(
                () =>
                    instance.isEndGame
                    || instance.curAttackSide == TeamSide.UserTeam
                        && game.Player.controlState == ControlState.CharacterControlWait,
                TurnPatience
            );
            game.Step(2);
        }

        /// <summary>
        /// Where a drag on the field starts: centred on the field's middle. The drag's length counts in the window's
        /// height, but the field may be drawn in a lower band of it, as in a window of 1024 by 768: there the press
        /// stays a fifth of the band away from its edges, clear of the dock, and the finger short of the edges that
        /// scroll the field.
        /// </summary>
        public Vector2 DragStart(Vector2 drag)
        {
            var band = Camera.Main!.PixelRect;
            var middle = band.Center - drag / 2;
            return middle with { Y = Math.Clamp(middle.Y, band.YMin + band.Height / 5, band.YMax - band.Height / 5) };
        }

        /// <summary>
        /// Selects a unit and drags back, leaving the finger down, and gives where the drag began. A pull of 1 is full
        /// power.
        /// </summary>
        public Vector2 Aim(Character unit, Vector2 direction, float pull = 1)
        {
            game.Player.SelectingState(unit.characterSrl);
            return game.DragBack(direction, pull);
        }

        /// <summary>
        /// Once the camera has come to the selected unit, drags back from the field's middle against a direction that
        /// the battle rounds alike at every window size, leaving the finger down, and gives where the drag began.
        /// </summary>
        public Vector2 DragBack(Vector2 direction, float pull = 1)
        {
            game.TryWaitUntil(() => instance.battleCamera.targetTransform == null, 3);
            var drag = -SteadyDirection(direction) * float.Lerp(Screen.Height / 6f + 1, Screen.Height / 2f, pull);
            var start = game.DragStart(drag);
            game.Press(start);
            game.MoveTo(start + drag);
            game.Step(5);
            return start;
        }

        /// <summary>Launches a unit at a target with full power and waits until everything has settled.</summary>
        public void Shoot(Character unit, Actor target)
        {
            game.Aim(unit, (target.centerPos - unit.centerPos).XY());
            game.Release();
            game.WaitUntil(() => game.Player.controlState != ControlState.CharacterControlWait, TurnPatience);
            game.WaitUntil(() => !game.Player.IsActing, TurnPatience);
        }

        public void WaitForBattleEnd(float seconds = 900) =>
            game.WaitUntil(() => instance.gameState == BattleSceneState.GameEnd, seconds);
    }

    /// <summary>
    /// The direction nearest to this one, mostly itself, whose parts each keep clear of the points
    /// where the battle's rounding of a launch's direction tips over. A drag is measured in pixels, and at another
    /// window size its float noise could tip a part lying on such a point, so that a scripted fight went otherwise.
    /// </summary>
    public static Vector2 SteadyDirection(Vector2 direction)
    {
        const double AngleStep = 1e-5;
        const int Tries = 1000;
        double wanted = Math.Atan2(direction.Y, direction.X);
        for (int i = 0; i < Tries; i++)
        {
            double angle = wanted + (i % 2 == 0 ? 1 : -1) * ((i + 1) / 2) * AngleStep;
            if (KeepsClearOfTipping(Math.Cos(angle)) && KeepsClearOfTipping(Math.Sin(angle)))
                return new((float)Math.Cos(angle), (float)Math.Sin(angle));
        }
        throw new InvalidOperationException($"No steady direction near {direction}.");
    }

    /// <summary>
    /// Whether a part lies at least a twentieth of a rounding step from the point halfway between two values that the
    /// battle keeps: hundreds of times as far as a drag's float noise reaches.
    /// </summary>
    internal static bool KeepsClearOfTipping(double part)
    {
        const double Clearance = 0.05;
        double steps = part * Math.Pow(10, ConvertX.vectorPrecision);
        return Math.Abs(steps - Math.Round(steps)) < 0.5 - Clearance;
    }

    public static void Kill(this Actor actor) =>
        actor.Damage(null, AttackType.AttackType_MapObjectMissile, int.MaxValue / 4, new AttackInfo(), false);
}
