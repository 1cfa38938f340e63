namespace Carom.Game.Ui;

/// <summary>A grid whose lines may fill leftwards or upwards.</summary>
public sealed class UIGridMod : CellArranger
{
    public bool reversed;

    protected override int FillSign => reversed ? -1 : 1;
}
