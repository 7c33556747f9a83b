/*
 * Adds the shot undo and the aim hint to a level, each on a scene node of its own and each told of
 * throws by the gun's Thrown event. The undo's button sits in the safe area, starts hidden and is
 * handed to the undo.
 */
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;
using PopVoyage.Game.Board;
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Hints;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Level;
using PopVoyage.Game.Shooter;
using PopVoyage.Game.Views;

namespace PopVoyage.Game.Scenes;

public static partial class MainGameScene
{
    // the undo and its button, over the basket, under the popups; the aim hint
    private static void BuildAssists(Engine.Scene.Scene scene, GameStage stage, GameController board, GunController gun, Bullet bullet,
        UITopController hud, BoosterAdsController boosters)
    {
        var undo = scene.CreateNode(nameof(ShotUndo)).AddComponent(new ShotUndo(board, gun, bullet, hud, boosters));
        gun.Thrown += undo.OnThrow;
        var hint = scene.CreateNode(nameof(AimHint)).AddComponent(new AimHint(board, gun, bullet));
        gun.Thrown += hint.OnThrow;
        var button = PopupKit.BigButton(stage.SafeArea.Node, "UndoButton", "blue", "Undo", AssistsLayout.UndoButtonPosition,
            AssistsLayout.UndoButtonSize, undo.RequestUndo);
        var rect = button.Node.GetComponent<RectTransform>()!;
        // Moving the anchors changes what the position is measured from, so the position is set
        // again after them.
        rect.SetAnchors(AssistsLayout.UndoButtonAnchor, AssistsLayout.UndoButtonAnchor);
        rect.AnchoredPosition = AssistsLayout.UndoButtonPosition;
        // Nothing has been thrown yet, so there is no shot to take back.
        button.Node.SetActive(false);
        undo.button = button.Node;
    }
}
