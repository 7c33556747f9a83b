using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Map;

/// <summary>The map's button places, one entry per level in level order; scene data.</summary>
public sealed class LevelSelectDatabase : Component
{
    /// <summary>Levels that repeat upwards: three chapters.</summary>
    public const int RepeatCount = 75;

    public readonly List<LevelSelectData> levelSelectDatas = new();

    /// <summary>The database of the shipped map: the authored first levels, repeated up to <see cref="GameDefine.MAX_LEVEL"/>.</summary>
    public static LevelSelectDatabase CreateDefault()
    {
        var database = new LevelSelectDatabase();
        var authored = MapLayout.AuthoredPositions();
        for (int i = 0; i < authored.Count; i++)
            database.levelSelectDatas.Add(new LevelSelectData(i + 1, new Vector3(authored[i], 0f)));
        database.ReCalculateSelectDatabase(MapLayout.LevelPerChapter, MapLayout.ChapterHeight, MapLayout.ChapterLinkHeight);
        return database;
    }

    /// <summary>
    /// Authoring step, not run during play: keeps the first <see cref="RepeatCount"/> entries and
    /// fills the levels after them up to MAX_LEVEL by repeating those, three chapters higher per round.
    /// </summary>
    public void ReCalculateSelectDatabase(int levelPerChapter, float chapterHeight, float chapterLinkHeight)
    {
        if (levelSelectDatas.Count < RepeatCount) return;
        levelSelectDatas.RemoveRange(RepeatCount, levelSelectDatas.Count - RepeatCount);
        float round = 3f * (chapterHeight + chapterLinkHeight);
        for (int i = RepeatCount; i < GameDefine.MAX_LEVEL; i++)
        {
            var source = levelSelectDatas[i % RepeatCount].position;
            float y = source.Y + round * (i / levelPerChapter / 3);
            levelSelectDatas.Add(new LevelSelectData(i + 1, new Vector3(source.X, y, source.Z)));
        }
    }
}
