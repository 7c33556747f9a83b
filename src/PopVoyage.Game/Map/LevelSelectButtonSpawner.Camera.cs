using System.Numerics;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Map;

public sealed partial class LevelSelectButtonSpawner
{
    /// <summary>Pause before the avatar walks to a newly opened level, seconds.</summary>
    public const float AvatarWalkDelay = 0.5f;

    /// <summary>Length of the avatar's walk, seconds.</summary>
    public const float AvatarWalkSeconds = 1f;

    /// <summary>Sets the scroll bounds of the map controller from the chapters' sizes and the camera's view.</summary>
    public void CalculateTopBottom()
    {
        var controller = levelSelectController ?? Host.Services.Get<LevelSelectController>();
        if (controller == null || mapCamera == null || mapPrefabs.Length == 0) return;
        float e = mapPrefabs[0].Size.Y / 2f;
        float s = mapCamera.OrthographicSize;
        // the last island's top edge stops under the lives bar, so its last buttons stay clear of it
        controller.maxY = e + (chapterHeight + chapterLinkHeight) * (maxChapterCount - 1) - s * (1f - 2f * MapLayout.TopBandShare);
        controller.minY = mapStartPos.Y - e + s - 0.5f;
    }

    /// <summary>
    /// Puts the avatar on <paramref name="levelID"/> (and the camera on it when
    /// <paramref name="isMoveCamera"/>). After "next level" onto a level never won, the avatar
    /// walks there from the level before and then the level popup is asked for.
    /// </summary>
    public void MoveCameraToLevel(int levelID, bool isMoveCamera)
    {
        var target = TargetPoint(levelID, last: true);
        if (isMoveCamera) ShowLevel(levelID);

        int current = PlayerData.CurrentLevel;
        if (GameManager.NEXT_LEVEL && PlayerData.BestLevelFinish < current && avatar != null)
        {
            avatar.Position = TargetPoint(current - 1, last: false);
            avatarMoving = true;
            avatar.DoMove(target, AvatarWalkSeconds).SetDelay(AvatarWalkDelay).SetEase(Ease.InOutQuad).OnComplete(() =>
            {
                screen?.RequestLevelPopup(PlayerData.CurrentLevel);
                avatarMoving = false;
            });
        }
        else if (avatar != null) avatar.Position = target;

        GameManager.NEXT_LEVEL = false;
        if (PlayerData.retryOnLose)
        {
            PlayerData.retryOnLose = false;
            screen?.RequestLevelPopup(current);
        }
    }

    /// <summary>Puts the map camera on <paramref name="levelID"/>'s button.</summary>
    public void ShowLevel(int levelID)
    {
        if (mapCamera == null) return;
        float s = mapCamera.OrthographicSize;
        mapCamera.Node.Position = new Vector2(0f, MathF.Max(TargetPoint(levelID, last: true).Y - 0.5f, buttonOffet.Y - s - 0.5f));
    }

    /// <summary>Where the avatar stands on a level: the scaled database position plus the offset; (0, 0) for a level not in the database.</summary>
    public Vector2 TargetPoint(int levelID, bool last)
    {
        var entries = database?.levelSelectDatas;
        if (entries == null) return Vector2.Zero;
        LevelSelectData? found = null;
        foreach (var entry in entries)
        {
            if (entry.levelID != levelID) continue;
            found = entry;
            if (!last) break;
        }
        if (found == null) return Vector2.Zero;
        var scale = scrollAreaRoot?.LocalScale ?? Vector2.One;
        return new Vector2(found.position.X * scale.X + buttonOffet.X, buttonOffet.Y + found.position.Y * scale.Y);
    }
}
