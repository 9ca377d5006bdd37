namespace Kelvanor.Game.Data;

/// <summary>A monster and its place on the enemy grid.</summary>
public class NPCData
{
    public int monsterIndex;
    public int posX;
    public int posY;

    /// <summary>Above 0, a tile number that replaces the cell; otherwise a negative cell stands for a random tile.</summary>
    public int locAuto;
}
