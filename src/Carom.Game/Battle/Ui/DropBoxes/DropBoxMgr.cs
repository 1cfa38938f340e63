/*
 * Creates the field box for a fallen enemy and tosses it towards where the carrier stood.
 * makeDropBox starts a routine that waits, picks the gold or silver template, sets the toss while
 * the copy is still hidden, waits again, then shows it and hands over to
 * DropBoxItem.DropBoxSetting. Both waits go through Hurried, so they shrink at higher speeds.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <summary>Throws a fallen enemy's box out onto the field.</summary>
public sealed class DropBoxMgr : Behaviour
{
    private const float BurstHeight = 150;
    private const float FieldDepth = 40;

    private static SceneObject dropBoxPrefab_gold => Resources.Require<SceneObject>(DropBoxItem.GoldTemplate);
    private static SceneObject dropBoxPrefab_silver => Resources.Require<SceneObject>(DropBoxItem.SilverTemplate);

    public static SceneObject Layout() => new SceneObject(nameof(DropBoxMgr)).Add<DropBoxMgr>().Owner;

    public void makeDropBox(Character target, DropBoxItem.DropBoxInfo info, Vector3 position) =>
        StartRoutine(make(target, info, position));

    /// <summary>
    /// Only a battle in a mode outside HasBoxes clears the totals and the box list; the listed
    /// modes keep what UserDB already holds.
    /// </summary>
    protected override void OnStarted()
    {
        if (BattleController.instance == null || HasBoxes(BattleController.instance.battleSetupInfo.gameMode))
            return;
        var user = UserDB.instance;
        user.resultDropBoxGold = user.resultDropBoxSilver = 0;
        user.dropBoxInfo.Clear();
    }

    private static bool HasBoxes(GameMode mode) =>
        mode
            is GameMode.PvE
                or GameMode.AutoBattle
                or GameMode.EventDungeonSingle
                or GameMode.AdventSingle
                or GameMode.AdventMulti
                or GameMode.Labyrinth;

    private IEnumerator make(Character target, DropBoxItem.DropBoxInfo info, Vector3 position)
    {
        // The carrier may have left the field by the time its box appears.
        var carrier = target.Transform.Position;
        yield return WaitFor.Seconds(DropBoxItem.Hurried(1.5f));

        var start = new Vector3(position.X, position.Y + BurstHeight, FieldDepth);
        var direction = Vector3.Normalize(carrier - start);
        // With position (300, 0) and the carrier at (0, 0, 40), start is (300, 150, 40) and
        // direction about (-0.89, -0.45, 0). The goal then lies at X between about -594 and -237,
        // Y between about 105 and 128, and Z stays 40.
        var goal = start + new Vector3(Rng.Range(600f, 1000f) * direction.X, Rng.Range(50f, 100f) * direction.Y, 0);
        var box = CommonTools.AddChild(
            Owner,
            info.boxType == DropBoxItem.GoldType ? dropBoxPrefab_gold : dropBoxPrefab_silver
        );
        var toss = box.Get<TweenPosition>()!;
        (toss.from, toss.to) = (start, goal);
        yield return WaitFor.Seconds(DropBoxItem.Hurried(1));

        box.SetActive(true);
        SoundManager.instance.Play("FIELD_BOX_01_1");
        // The landing point is passed on, because the icon must later appear on screen where the
        // box came to rest.
        box.Get<DropBoxItem>()!.DropBoxSetting(info, goal);
    }
}
