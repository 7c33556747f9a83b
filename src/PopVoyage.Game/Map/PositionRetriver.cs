using System.Numerics;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Map;

/// <summary>Authoring aid: when its scene starts, appends one database entry per marker, in order, level = index + 1.</summary>
public sealed class PositionRetriver : Component
{
    public readonly List<Node> listObject = new();
    public LevelSelectDatabase? database;

    protected override void Start()
    {
        database ??= Node.GetComponent<LevelSelectDatabase>();
        if (database == null) return;
        for (int i = 0; i < listObject.Count; i++)
        {
            var p = listObject[i].Position;
            database.levelSelectDatas.Add(new LevelSelectData(i + 1, new Vector3(p.X, p.Y, 0f)));
        }
    }
}
