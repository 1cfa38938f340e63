/*
 * Names developer scenes as constants, so that attributes such as SceneLayout can take them. Each
 * value is its own identifier through nameof, so renaming a constant also changes the scene name
 * it stands for.
 */
namespace Carom.Game.DevTools;

/// <summary>The names of the scenes that only developers open.</summary>
public static class DevScenes
{
    public const string BalanceTest = nameof(BalanceTest);
    public const string MapTestScene = nameof(MapTestScene);
    public const string BattleLineUpTest = nameof(BattleLineUpTest);
    public const string LocalPushTest = nameof(LocalPushTest);
    public const string Level1 = nameof(Level1);
    public const string Level2 = nameof(Level2);
    public const string Level3 = nameof(Level3);
    public const string LevelDifficult = nameof(LevelDifficult);
    public const string Map101_1 = nameof(Map101_1);
}
