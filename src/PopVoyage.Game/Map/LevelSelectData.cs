using System.Numerics;

namespace PopVoyage.Game.Map;

/// <summary>One level's button: its 1-based level and its local position under the buttons root (z unused).</summary>
public sealed class LevelSelectData
{
    public int levelID;
    public Vector3 position;

    public LevelSelectData() { }

    public LevelSelectData(int levelID, Vector3 position)
    {
        this.levelID = levelID;
        this.position = position;
    }
}
