using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Timing;
using PopVoyage.Game.Assists;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Hud;
using PopVoyage.Game.Level;
using PopVoyage.Game.Popups;
using PopVoyage.Game.Store;

namespace PopVoyage.Game.Scenes;

/// <summary>
/// Opens one of the level's popups over the level preview, for reviewing its look:
/// "start" (the goal banner), "win" (three stars and the gold score), "lose" (the offer of
/// moves), "quit", "settings", "rate" (the rating prompt, two stars chosen), "assists" (the
/// assists card over the settings) or "keys" (the keys card over that). Nothing outside the UI is wired, so those steps are skipped.
/// </summary>
public static class PopupPreview
{
    public static readonly string[] Kinds = ["start", "win", "lose", "quit", "settings", "rate", "assists", "keys"];

    private const float OpenAfter = 0.5f;

    public static void Build(Engine.Scene.Scene scene, GameStage stage, string kind)
    {
        var pools = scene.CreateNode("PopupPools");
        pools.AddComponent<PoolObj>().listInputObj = [PopupTemplates.MoveBonusInput()];
        var popups = PopupBuilder.Build(stage);
        popups.loadScene = _ => { };
        popups.Node.AddComponent(new Opener(popups, kind));
    }

    private sealed class Opener(UIPopupController popups, string kind) : GameComponent
    {
        protected override void Start() => StartRoutine(Open());

        private IEnumerator<Wait> Open()
        {
            yield return Wait.Seconds(OpenAfter);
            switch (kind)
            {
                case "start":
                    popups.ShowStartGame();
                    break;
                case "win" when Host.Services.Find<UITopController>() is { } hud:
                    hud.countStar = 3;
                    hud.score.Add(GameDefine.GOLD_SCORE - hud.currentScore);
                    popups.DoShowPopup(UIPopupController.ShowPopup.Win, true);
                    break;
                case "lose":
                    popups.ShowLose(false);
                    break;
                case "quit":
                    popups.DoShowPopup(UIPopupController.ShowPopup.QuitLevel, true);
                    break;
                case "settings" or "assists" or "keys":
                    // the settings open only during play
                    GameState.state = GameState.State.Ingame;
                    popups.DoShowPopup(UIPopupController.ShowPopup.Settings, true);
                    var settings = popups.GetPopup<UIPopupSettings>(UIPopupController.ShowPopup.Settings)?.Node;
                    if (kind == "assists") settings?.GetComponentInChildren<UIAssistsPanel>(includeInactive: true)?.Open();
                    if (kind == "keys") settings?.GetComponentInChildren<UIKeysPanel>(includeInactive: true)?.Open();
                    break;
                case "rate":
                    popups.DoShowPopup(UIPopupController.ShowPopup.Rate, true);
                    popups.GetPopup<UIPopupRating>(UIPopupController.ShowPopup.Rate)?.StarOnClick(2);
                    break;
            }
        }
    }
}
