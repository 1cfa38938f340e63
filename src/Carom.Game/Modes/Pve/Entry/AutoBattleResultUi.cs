namespace Carom.Game.Modes;

/// <summary>Makes, when first needed, the panel on which a map shows the result of a quick battle.</summary>
public sealed class AutoBattleResultUi(SceneObject root)
{
    private const float PanelZ = -50;

    private BattleResultUI? _instance;

    public BattleResultUI instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = CommonTools.AddChild<BattleResultUI>(root, BattleResultUI.TemplatePath);
                CommonTools.SetLocalPosZ(_instance.Owner, PanelZ);
            }
            return _instance;
        }
    }
}
